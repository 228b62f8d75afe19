namespace Game.Tests.Site.Levels;

/// <summary>
/// Tests that set the services' statics (the gameplay controller, the sound service, analytics, the saved-state
/// store) run one at a time, after the parallel ones, so no other test swaps those statics underneath them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SiteServicesCollection
{
    public const string Name = "Site services";
}
