namespace Haulvex.Platform.Hosting;

/// <summary>The game mode a run asks for (--mode) or reports: forklift, excavator, manual excavator.</summary>
public enum PlayMode
{
    None,
    Forklift,
    Excavator,
    Manual,
}
