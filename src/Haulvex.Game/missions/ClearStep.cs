namespace Haulvex.Game.Missions;

/// <summary>
/// The six steps a mission script's level clear is made of, always with the ForkLift names and
/// n = the scene's build index minus 1. Each script runs a fixed selection of them in a fixed order
/// (<see cref="LevelClear"/>).
/// </summary>
public enum ClearStep
{
    /// <summary>(a) custom event "level_complete" + n with the parameter "level_num" = n.</summary>
    LevelCompleteEvent,

    /// <summary>(b) custom event "LevelCompleteScreen".</summary>
    LevelCompleteScreenEvent,

    /// <summary>(c) design event "clear_ForkLift_" + n + "_overall".</summary>
    ClearOverallEvent,

    /// <summary>(d) on the level's first outcome: "firsttime" + n set to 1 and "clear_ForkLift_" + n + "_1stAttempt" sent.</summary>
    FirstAttempt,

    /// <summary>(e) the complete panel of the level controller (it also stores the mode's progress).</summary>
    CompletePanel,

    /// <summary>(f) the level controller's rectangle banner.</summary>
    RectangleBanner,
}
