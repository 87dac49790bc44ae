namespace Haulvex.Game.Flow;

/// <summary>Why a level was failed, as the failed panel tells the player.</summary>
public enum FailReason
{
    /// <summary>Not known (a failure path that names none).</summary>
    None,

    /// <summary>The countdown ran out (and no extra time was had).</summary>
    TimeUp,

    /// <summary>The delivery truck took its fifth hard hit (and was not repaired).</summary>
    Wrecked,

    /// <summary>The truck drove into ground it must not enter.</summary>
    LeftArea,

    /// <summary>So many stones were lost that too few are left to reach the level's goal.</summary>
    StonesLost,
}
