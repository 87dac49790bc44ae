/*
 * Turns the wait into a deadline on the game clock, set in Start and compared each frame in
 * Update.
 */
using System.Globalization;

namespace Haulvex.Platform.Autopilot;

/// <summary>Waits a number of seconds of game time.</summary>
public sealed class WaitGoal(float seconds) : AutopilotGoal
{
    private double until;

    /// <summary>
    /// Keep this below TimeoutSeconds (120 by default), or the runner fails the goal first; zero or
    /// less finishes on the first Update.
    /// </summary>
    public float Seconds { get; } = seconds;

    public override string Description => "wait " + Seconds.ToString("0.##", CultureInfo.InvariantCulture) + " s";

    public override void Start(AutopilotContext context) => until = context.Time + Seconds;

    public override bool Update(AutopilotContext context) => context.Time >= until;
}
