using Haulvex.Platform.Core;

namespace Haulvex.Hosting;

/// <summary>
/// A part of the desktop shell that lives in the window: the 3D renderer, the UI drawer, desktop
/// input, audio. The window host loads the layers after the window opens, calls them every frame
/// in <see cref="Order"/>, and unloads them before the window closes.
/// </summary>
public interface IWindowLayer
{
    /// <summary>Lower runs first, in input feeding and in drawing alike (3D before UI).</summary>
    int Order { get; }

    /// <summary>Once, after the window and the audio device exist (GPU resources go here).</summary>
    void Load(Engine engine) { }

    /// <summary>
    /// Before each engine frame: read devices and feed <see cref="Engine.Input"/>. The host has
    /// already cleared last frame's edges (InputState.BeginFrame) and set the screen size; an
    /// input script is applied after every layer, so it wins: a device layer should leave alone
    /// the keys and pointer that the engine's InputScriptPlayer service says the script holds.
    /// </summary>
    void BeforeFrame(Engine engine) { }

    /// <summary>Inside BeginDrawing/EndDrawing, after the engine frame.</summary>
    void Draw(Engine engine) { }

    /// <summary>Once, before the window closes.</summary>
    void Unload() { }
}
