using System.Globalization;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Flow;

/// <summary>
/// Times the player's run of a level and counts the truck's hard hits, for the result panels and the
/// level's records. The clock runs on game time while the objective panel is closed and no result
/// panel is up, so reading a message or pausing costs nothing. Hits are counted as the truck's own
/// count rises; a repair that lowers that count takes none back.
/// </summary>
public sealed class LevelRunClock : Component
{
    public gameManager manager = null!;

    /// <summary>Seconds of play so far; frozen once a result panel is up.</summary>
    public float seconds { get; private set; }

    /// <summary>Hard hits the truck took in this run.</summary>
    public int hitsTaken { get; private set; }

    /// <summary>The level has a truck whose hits count.</summary>
    public bool countsHits => manager.truckctrlScript is not null;

    private int lastTruckHits;
    private bool ended;

    protected override void OnUpdate()
    {
        if (ended) return;
        // A hit that ends the level (the fifth) still counts; nothing after the ending does.
        CountHits();
        if (manager.levelFailed) ended = true;
        else if (!manager.objectivePaneldisplaying) seconds += Time.DeltaTime;
    }

    private void CountHits()
    {
        if (manager.truckctrlScript is not { } truck || truck is Component { IsDestroyed: true }) return;
        int now = truck.hits;
        if (now > lastTruckHits) hitsTaken += now - lastTruckHits;
        lastTruckHits = now;
    }

    /// <summary>"m:ss" for a time in seconds (whole seconds, rounded down): 83.6 s is "1:23".</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)MathF.Floor(MathF.Max(0f, seconds));
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
