namespace Game.Tests.Site.Tasks;

/// <summary>The triggers find the gameplay controller through its static, so these scenes run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameplayControllerCollection
{
    public const string Name = "Gameplay controller";
}
