/*
 * Checks how the on-screen joystick turns a drag into the Horizontal and Vertical axes that other
 * sources also write. While held it overwrites both axes; on release or when hidden it returns
 * them to zero, and after that it leaves them alone. Stick builds the joystick and the tests drag
 * it in canvas units.
 */
using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class JoystickTests
{
    // A 200-wide joystick centred at (300, 300): radius 100.
    private static (UiFixture, Joystick) Stick()
    {
        var f = new UiFixture();
        var stick = UiFactory.Joystick(f.Canvas, "Joystick", 200f);
        stick.Rect().Place(UiAnchors.BottomLeft, new Vector2(300, 300), UiAnchors.Center);
        return (f, stick);
    }

    [Fact]
    public void Dragging_writes_both_axes_every_frame_inside_the_unit_circle()
    {
        var (f, stick) = Stick();
        var input = f.Engine.Input;
        f.Pointer(300, 300, held: true);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        // 50 right of the centre over a radius of 100 gives 0.5.
        f.Pointer(350, 300, held: true);
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, input.GetAxis("Vertical"), 4);
        f.Pointer(300, 500, held: true);      // twice the radius up: clamped to 1
        Assert.Equal(1f, input.GetAxis("Vertical"), 4);
        // The offset (-300, -300) is scaled back to length 1, which leaves -0.7071 on each axis.
        // Clamping the axes separately would give -1 on both.
        f.Pointer(0, 0, held: true);          // dragged far away (down-left) still steers
        Assert.Equal(-MathF.Sqrt(0.5f), input.GetAxis("Horizontal"), 4);
        Assert.Equal(-MathF.Sqrt(0.5f), input.GetAxis("Vertical"), 4);
        Assert.Equal(-MathF.Sqrt(0.5f) * 100f * stick.KnobTravel, stick.Knob!.AnchoredPosition.X, 3);

        // Another source (the keyboard) writes the axis each frame; the held joystick overrides it.
        input.SetAxis("Horizontal", 0.3f);
        // 100 right of the centre is the full radius, so 1 replaces the 0.3 written just before
        // this frame.
        f.Pointer(400, 300, held: true);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void Release_writes_zero_once_and_an_idle_joystick_leaves_the_axes_alone()
    {
        var (f, stick) = Stick();
        var input = f.Engine.Input;
        f.Pointer(350, 350, held: true);
        f.Pointer(350, 350, held: false);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.Equal(0f, input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, stick.Knob!.AnchoredPosition);

        // Stands for another source steering after the release. A joystick that kept writing zero
        // while idle would wipe this out within the three frames.
        input.SetAxis("Vertical", -1f);
        f.Step(3);
        Assert.Equal(-1f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Hiding_a_held_joystick_recentres_its_axes()
    {
        var (f, stick) = Stick();
        f.Pointer(300, 390, held: true);
        Assert.Equal(0.9f, f.Engine.Input.GetAxis("Vertical"), 4);
        stick.SceneObject.SetActive(false);
        // The axis is read only after a further frame has run with the joystick hidden; without
        // the reset, 0.9 would go on steering.
        f.Step();
        Assert.Equal(0f, f.Engine.Input.GetAxis("Vertical"));
        Assert.False(stick.IsDragging);
    }
}
