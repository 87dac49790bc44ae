namespace Haulvex.Platform.Autopilot;

/// <summary>
/// One step of a <see cref="Solution"/>. The runner calls <see cref="Start"/> once, then
/// <see cref="Update"/> every frame until it returns true (done), then <see cref="End"/>; a goal that
/// is not done within <see cref="TimeoutSeconds"/> of game time fails the solution. A goal acts only
/// through the player's controls, by way of the <see cref="AutopilotContext"/> (pressing and
/// releasing on-screen buttons); every hold it made is released when it ends. Derive from it for new
/// kinds of goal (a fork height, an arm joint angle).
/// </summary>
public abstract class AutopilotGoal
{
    /// <summary>Seconds of game time the goal may take.</summary>
    public float TimeoutSeconds { get; init; } = 120f;

    /// <summary>What the goal does, for the log ("drive to (12.0, -4.0)").</summary>
    public virtual string Description => GetType().Name;

    public virtual void Start(AutopilotContext context) { }

    /// <summary>One frame of work; true when the goal is reached.</summary>
    public abstract bool Update(AutopilotContext context);

    /// <summary>After the goal is done, or when the run stops while it is current.</summary>
    public virtual void End(AutopilotContext context) { }
}
