using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Platform.Input;

/// <summary>
/// Feeds the joystick axes "Horizontal" and "Vertical" (−1…1, right and up positive) from the keys
/// of the "left"/"right" and "brake"/"gas" actions and from a stick. Keys ease in at
/// <see cref="RiseRate"/> units a second and back to 0 at <see cref="ReturnRate"/>, so steering
/// builds up rather than snapping; the stick passes through beyond a <see cref="DeadZone"/> of 0.15
/// (rescaled so it starts from 0). The larger of the two wins. An axis is written only while this
/// feeder moves it and once when it comes back to 0, so an on-screen joystick or an input script
/// that sets the same axis is not overwritten with zeros.
/// </summary>
public sealed class VirtualAxes(BindingTable bindings)
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const float RiseRate = 4f;
    public const float ReturnRate = 6f;
    public const float DeadZone = 0.15f;

    private float keyHorizontal, keyVertical, writtenHorizontal, writtenVertical;

    public BindingTable Bindings { get; set; } = bindings;

    /// <summary>Eases the key axes over <paramref name="dt"/> seconds and writes both axes into <paramref name="input"/>.</summary>
    public void Update(InputState input, float dt, Vector2 stick)
    {
        float targetH = Held(input, BindingTable.Right) - Held(input, BindingTable.Left);
        float targetV = Held(input, BindingTable.Gas) - Held(input, BindingTable.Brake);
        keyHorizontal = Ease(keyHorizontal, targetH, dt);
        keyVertical = Ease(keyVertical, targetV, dt);
        Write(input, Horizontal, Larger(keyHorizontal, ApplyDeadZone(stick.X)), ref writtenHorizontal);
        Write(input, Vertical, Larger(keyVertical, ApplyDeadZone(stick.Y)), ref writtenVertical);
    }

    /// <summary>One easing step: towards 0 at the return rate (also when reversing), else towards the target at the rise rate.</summary>
    public static float Ease(float value, float target, float dt)
    {
        bool returning = target == 0f || (value != 0f && MathF.Sign(value) != MathF.Sign(target));
        return returning ? MoveTowards(value, 0f, ReturnRate * dt) : MoveTowards(value, target, RiseRate * dt);
    }

    public static float ApplyDeadZone(float v)
    {
        float a = MathF.Abs(v);
        return a <= DeadZone ? 0f : MathF.Sign(v) * MathF.Min(1f, (a - DeadZone) / (1f - DeadZone));
    }

    private float Held(InputState input, string action)
    {
        // Indexed: a foreach over the list interface would box its enumerator every frame.
        var keys = Bindings.KeysOf(action);
        for (int i = 0; i < keys.Count; i++)
            if (input.GetKey(keys[i])) return 1f;
        return 0f;
    }

    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

    private static void Write(InputState input, string axis, float value, ref float written)
    {
        if (value == 0f && written == 0f) return;
        input.SetAxis(axis, value);
        written = value;
    }
}
