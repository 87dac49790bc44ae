/*
 * Pins down when a tyre texture scrolls and by how much. The theory calls the static ShouldScroll
 * on its own, and the two facts run the component in a test engine with a WheelCollider it reads
 * through mywheelCollider. Speeds between -20 and 20 rpm, limits included, hold the texture still;
 * beyond them the offset follows engine time. The offset is read through myRenderer, which the
 * component fills in itself from its own object.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class ScrollingTexturesTyreTests
{
    /// <summary>
    /// Spin sets the flag of its own direction and leaves the other as it came in: 30 rpm with
    /// reverse already true returns both flags true, and so does -30 with forward already true.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false, true, true, false)]
    [InlineData(20.01f, false, false, true, true, false)]
    [InlineData(30f, false, true, true, true, true)]
    [InlineData(-30f, false, false, true, false, true)]
    [InlineData(-30f, true, false, true, true, true)]
    [InlineData(20f, true, true, false, false, false)]     // exactly +20: no scroll, both flags cleared
    [InlineData(-20f, true, true, false, false, false)]    // exactly -20 likewise
    [InlineData(0f, false, true, false, false, false)]     // a reverse toggle while standing still is undone
    public void The_wheel_speed_sets_the_flags_and_whether_the_texture_moves(
        float rpm, bool forward, bool reverse, bool expectWrite, bool expectForward, bool expectReverse)
    {
        bool write = ScrollingTexturesTyre.ShouldScroll(rpm, ref forward, ref reverse);
        Assert.Equal(expectWrite, write);
        Assert.Equal(expectForward, forward);
        Assert.Equal(expectReverse, reverse);
    }

    [Fact]
    public void A_standing_wheel_never_scrolls_even_after_the_reverse_toggle()
    {
        var shared = new Material("tyre");
        var e = TestEngine.Load(engine =>
        {
            var wheel = engine.CreateObject("Wheel").AddComponent<WheelCollider>();
            var tyre = engine.CreateObject("Tyre");
            tyre.AddComponent<MeshRenderer>().Material = shared;
            tyre.AddComponent<ScrollingTexturesTyre>().mywheelCollider = wheel;
        });
        var tyre = e.Get("Tyre").GetComponent<ScrollingTexturesTyre>()!;
        e.Step(5);
        // The trigger arrives between two stretches of frames, so the second five frames would
        // show any scrolling it had started.
        tyre.DoActivateTrigger();
        e.Step(5);
        Assert.Same(e.Get("Tyre").GetComponent<MeshRenderer>(), tyre.myRenderer);
        Assert.Equal(Vector2.Zero, tyre.myRenderer!.Material!.TextureOffset);
        // The component scrolls a material of its own, so tyres set up with the same shared
        // material do not move each other's texture.
        Assert.NotSame(shared, tyre.myRenderer.Material);
    }
    [Fact]
    public void A_spinning_wheel_scrolls_the_tyre_forwards_either_way_and_a_stopped_one_holds_it()
    {
        var e = TestEngine.Load(engine =>
        {
            var car = engine.CreateObject("Car");
            car.Transform.Position = new Vector3(0, 50, 0);   // in the air: the wheel spins freely
            car.AddComponent<Rigidbody>().UseGravity = false;
            car.AddComponent<BoxCollider>();
            var wheel = engine.CreateObject("Wheel", car.Transform).AddComponent<WheelCollider>();
            var tyre = engine.CreateObject("Tyre");
            tyre.AddComponent<MeshRenderer>().Material = new Material("tyre");
            var scroll = tyre.AddComponent<ScrollingTexturesTyre>();
            scroll.mywheelCollider = wheel;
            scroll.verticalScrollSpeed = 0.5f;
        });
        var wheel = e.Get("Wheel").GetComponent<WheelCollider>()!;
        var tyre = e.Get("Tyre").GetComponent<ScrollingTexturesTyre>()!;
        Vector2 Offset() => tyre.myRenderer!.Material!.TextureOffset;

        // Each pass starts by releasing the brake, because the pass before it leaves the wheel
        // locked.
        foreach (float torque in new[] { 200f, -200f })
        {
            wheel.BrakeTorque = 0f;
            wheel.MotorTorque = torque;
            e.StepSeconds(1f);
            Assert.True(MathF.Abs(wheel.Rpm) > 20f, $"rpm {wheel.Rpm}");
            // The offset is computed from total engine time, not summed per frame: at time 2 it is
            // 1.0 whichever way the wheel turns.
            Assert.Equal(new Vector2(0f, (float)e.Time.Time * 0.5f), Offset());

            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 1e6f;
            e.StepSeconds(0.2f);
            Assert.Equal(0f, wheel.Rpm);
            // Read after the braking time, since the texture goes on moving until the wheel falls
            // to 20 rpm.
            var held = Offset();
            e.StepSeconds(0.5f);
            Assert.Equal(held, Offset());
        }
    }
}
