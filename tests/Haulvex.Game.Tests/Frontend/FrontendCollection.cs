namespace Haulvex.Game.Tests.Frontend;

/// <summary>
/// The front end keeps the GameMode in the menu's static flags and publishes the live menu and the
/// analytics engine in statics, so these tests run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrontendCollection
{
    public const string Name = "Front end statics";
}
