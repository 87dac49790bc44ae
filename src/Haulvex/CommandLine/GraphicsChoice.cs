namespace Haulvex.CommandLine;

/// <summary>--graphics: the graphics preset of this run.</summary>
public enum GraphicsChoice
{
    /// <summary>Not given: the stored "graphics" setting decides.</summary>
    Stored,
    Auto,
    Low,
    High,
}
