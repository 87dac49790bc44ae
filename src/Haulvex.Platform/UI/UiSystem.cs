using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;

namespace Haulvex.Platform.UI;

/// <summary>
/// Runs the UI at the start of every frame, after the host fed the input: routes each finger (the
/// mouse is finger 0) to the topmost raycast target under it and the widget that owns it, keeps a
/// pressed widget captured until the release, drags sliders and joysticks, tracks the hovered button,
/// and moves a keyboard and gamepad focus between the buttons the player can reach. It also keeps
/// the list of canvases the drawer paints and finds buttons for input scripts.
/// Install it once with <see cref="Install"/>; a canvas installs it on its own when missing.
/// </summary>
public sealed partial class UiSystem : IEngineSystem, IUiButtonLocator
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();

    private UiSystem(Engine engine) => this.engine = engine;

    public Engine Engine => engine;

    /// <summary>The engine's UI system, created and added to the engine's systems the first time; hosts call this before the first frame.</summary>
    public static UiSystem Install(Engine engine)
    {
        var system = Of(engine);
        if (!system.joined)
        {
            system.joined = true;
            engine.AddSystem(system);
        }
        return system;
    }

    /// <summary>
    /// The engine's UI system, created on first use. One made here joins the engine's systems at the
    /// end of the frame: a canvas may come to life inside another system's callback, and joining the
    /// systems list there would break the engine's loop over it.
    /// </summary>
    public static UiSystem Of(Engine engine) => engine.GetService<UiSystem>() ?? Create(engine);

    // Kept apart from Of: the closure would otherwise be allocated on every lookup.
    private static UiSystem Create(Engine engine)
    {
        var system = new UiSystem(engine);
        engine.SetService(system);
        engine.SetService<IUiButtonLocator>(system);
        void Join()
        {
            engine.FrameEnded -= Join;
            if (system.joined) return;
            system.joined = true;
            engine.AddSystem(system);
        }
        engine.FrameEnded += Join;
        return system;
    }

    private bool joined;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The root canvases that are on, bottom first (sort order, then the order they came on).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            ordered.Clear();
            foreach (var c in canvases)
                if (c.IsActiveAndEnabled && !c.IsDestroyed && c.IsRoot) ordered.Add(c);
            // Insertion sort: stable, allocation-free, and the list is short.
            for (int i = 1; i < ordered.Count; i++)
            {
                var c = ordered[i];
                int j = i - 1;
                while (j >= 0 && ordered[j].SortOrder > c.SortOrder)
                {
                    ordered[j + 1] = ordered[j];
                    j--;
                }
                ordered[j + 1] = c;
            }
            return ordered;
        }
    }

    void IEngineSystem.FrameBegin()
    {
        treeValid = false;
        RoutePointers();
        UpdateHover();
        Navigate();
    }

    void IEngineSystem.FrameEnd() => treeValid = false;

    void IEngineSystem.SceneUnloaded()
    {
        captures.Clear();
        SetHovered(null);
        SetFocused(null);
        focusVisible = false;
        submitHeld = null;
        treeValid = false;
    }

    void IEngineSystem.ComponentDestroyed(Component component)
    {
        if (component is IPointerTarget target) CancelCapturesOf(target);
        if (component is Canvas canvas) canvases.Remove(canvas);
        if (component is ModalPanel modal) modals.Remove(modal);
        if (ReferenceEquals(component, hovered)) SetHovered(null);
        if (ReferenceEquals(component, focused)) SetFocused(null);
        if (ReferenceEquals(component, submitHeld)) submitHeld = null;
    }
}
