namespace Haulvex.Tests.Levels;

/// <summary>
/// Level runs share the game's statics (the live level controller, the mode flags, the live vehicle
/// and panel), so these tests run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelRunsCollection
{
    public const string Name = "Level runs";
}
