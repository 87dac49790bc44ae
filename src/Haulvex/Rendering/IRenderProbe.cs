namespace Haulvex.Rendering;

/// <summary>
/// Told when each step of the 3D draw ends, so a diagnostic run can time where the frame goes (the
/// benchmark's phase timings); the game draws without one.
/// </summary>
internal interface IRenderProbe
{
    /// <param name="toTarget">The step belongs to a camera that draws into a render target.</param>
    void Ended(RenderPhase phase, bool toTarget);
}
