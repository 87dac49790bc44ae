using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Scripting;

/// <summary>
/// --monkey SEED: seeded random input, the same for the same seed and scene: taps and drags over the
/// canvas, taps on the buttons that are on screen, keys from the bindings held for a moment, and pad
/// axis values. Fed into <see cref="InputState"/> like a device, so the run records it as any other.
/// </summary>
internal sealed class MonkeyInput : IInputSource
{
    /// <summary>Chances per frame of starting each gesture while the pointer is free (about one every 1–2 s).</summary>
    private const double TapChance = 0.015, DragChance = 0.008, ButtonChance = 0.012, KeyChance = 0.03, AxisChance = 0.008;

    private readonly Random random;
    private readonly Dictionary<Key, long> heldUntil = new();
    private readonly Dictionary<string, long> axisUntil = new(StringComparer.Ordinal);
    private Key[] keys = [];
    private bool pointerDown;
    private long pointerUntil;
    private Vector2 dragFrom, dragTo;
    private long dragStart;

    public MonkeyInput(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; }

    public string? Feed(Engine engine, long frame, double frameTime)
    {
        var input = engine.Input;
        if (keys.Length == 0 && engine.GetService<ActionInput>() is { } actions)
            keys = BindingTable.ActionNames.SelectMany(actions.Bindings.KeysOf).Distinct().Order().ToArray();

        ReleaseDue(input, frame);
        FeedPointer(engine, input, frame);
        if (keys.Length > 0 && random.NextDouble() < KeyChance)
        {
            var key = keys[random.Next(keys.Length)];
            input.SetKey(key, true);
            heldUntil[key] = frame + random.Next(1, 90);
        }
        if (random.NextDouble() < AxisChance)
        {
            var axis = BindingTable.PadAxes[random.Next(BindingTable.PadAxes.Count)];
            bool trigger = axis is BindingTable.PadLeftTrigger or BindingTable.PadRightTrigger;
            input.SetAxis(axis, trigger ? (float)random.NextDouble() : (float)(random.NextDouble() * 2 - 1));
            axisUntil[axis] = frame + random.Next(10, 150);
        }
        return null;
    }

    private void ReleaseDue(InputState input, long frame)
    {
        foreach (var (key, until) in heldUntil.ToArray())
        {
            if (until > frame) continue;
            input.SetKey(key, false);
            heldUntil.Remove(key);
        }
        foreach (var (axis, until) in axisUntil.ToArray())
        {
            if (until > frame) continue;
            input.SetAxis(axis, 0f);
            axisUntil.Remove(axis);
        }
    }

    private void FeedPointer(Engine engine, InputState input, long frame)
    {
        if (pointerDown)
        {
            float t = pointerUntil == dragStart ? 1f : Math.Clamp((float)(frame - dragStart) / (pointerUntil - dragStart), 0f, 1f);
            var at = Vector2.Lerp(dragFrom, dragTo, t);
            bool release = frame >= pointerUntil;
            input.SetPointer(at, !release);
            pointerDown = !release;
            return;
        }
        double roll = random.NextDouble();
        if (roll < TapChance) Press(input, frame, RandomPoint(input), drag: false, length: 1);
        else if (roll < TapChance + DragChance) Press(input, frame, RandomPoint(input), drag: true, length: random.Next(8, 60));
        else if (roll < TapChance + DragChance + ButtonChance && VisibleButton(engine) is Vector2 button)
            Press(input, frame, button, drag: false, length: 1);
    }

    private void Press(InputState input, long frame, Vector2 at, bool drag, int length)
    {
        dragFrom = at;
        dragTo = drag ? RandomPoint(input) : at;
        dragStart = frame;
        pointerUntil = frame + length;
        input.SetPointer(at, true);
        pointerDown = true;
    }

    private Vector2 RandomPoint(InputState input) =>
        new((float)(random.NextDouble() * input.ScreenSize.X), (float)(random.NextDouble() * input.ScreenSize.Y));

    /// <summary>The centre of a random active, interactable button on screen, or null when there is none.</summary>
    private Vector2? VisibleButton(Engine engine)
    {
        if (engine.GetService<IUiButtonLocator>() is not { } locator) return null;
        var names = engine.FindObjectsOfType<Button>().Where(b => b.IsActiveAndEnabled && b.Interactable)
            .Select(b => b.SceneObject.Name).Where(n => n.Length > 0).Distinct(StringComparer.Ordinal).ToArray();
        if (names.Length == 0) return null;
        return locator.TryLocate(names[random.Next(names.Length)], out var point) ? point : null;
    }
}
