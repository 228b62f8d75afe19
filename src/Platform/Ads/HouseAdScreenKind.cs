namespace Platform.Ads;

/// <summary>The two full-screen looks: a card to close, or a clip that earns a reward.</summary>
internal enum HouseAdScreenKind
{
    Card,
    Clip,
}
