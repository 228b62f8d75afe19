namespace Game.Site.Tasks;

/// <summary>The short shake of the view when something heavy comes down: felt, not a blur.</summary>
internal static class ImpactShake
{
    public const float Seconds = 0.35f;
    public const float Metres = 0.12f;
}
