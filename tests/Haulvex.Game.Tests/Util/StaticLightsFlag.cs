namespace Haulvex.Game.Tests.Util;

/// <summary>The lights flag is static for the app's run, so its test runs alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticLightsFlag
{
    public const string Name = "static lights flag";
}
