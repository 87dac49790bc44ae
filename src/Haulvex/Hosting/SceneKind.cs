namespace Haulvex.Hosting;

/// <summary>What a scene of the build list is, for --list-scenes, the monkey and the soak.</summary>
internal enum SceneKind
{
    /// <summary>A built level of a game mode.</summary>
    Level,

    /// <summary>A level's index held by a stand-in until the level is built.</summary>
    StandIn,

    /// <summary>Anything else: the splash, the menu, practice and showcase scenes.</summary>
    Scene,

    /// <summary>A scene that fails to load.</summary>
    Broken,
}
