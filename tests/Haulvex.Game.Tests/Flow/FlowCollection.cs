namespace Haulvex.Game.Tests.Flow;

/// <summary>
/// The level flow keeps its live instances and flags in statics (the level controller, the mode
/// flags, the driving buttons' viewer, the banner counter, the analytics wrapper's engine), so
/// these tests run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlowCollection
{
    public const string Name = "Level flow statics";
}
