namespace Game.Tests.Hook.Gameplay;

/// <summary>Hook components find the scene through <c>GameManager.instance</c> and the saves through one store, so these run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HookGameplayCollection
{
    public const string Name = "Hook gameplay";
}
