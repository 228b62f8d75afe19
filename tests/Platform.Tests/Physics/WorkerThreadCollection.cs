namespace Platform.Tests.Physics;

/// <summary>The simulation's worker threads are one pool for the whole process, so tests that watch them run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorkerThreadCollection
{
    public const string Name = "Physics worker threads";
}
