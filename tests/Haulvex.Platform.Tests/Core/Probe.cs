/*
 * Turns lifecycle hooks into lines of text, so that the order and frame of calls on several
 * objects can be compared as one list.
 */
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Tests.Core;

/// <summary>Records every lifecycle hook as "object:hook@frame" into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Must be set before the first hook runs, or Note throws a NullReferenceException.
    /// </summary>
    public List<string> Journal = null!;

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}:{hook}@{Engine.Time.FrameCount}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStarted() => Note("started");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
