/*
 * Runs two small scene scripts in a test engine: one switches its own object off when a suitably
 * tagged collider enters its trigger, the other sets the time scale back to 1 as it is enabled.
 * Each test builds its objects, changes one thing and reads the outcome from the object or the
 * clock.
 */
using System.Numerics;
using Haulvex.Game.Util;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Util;

public class TriggerAndPauseTests
{
    [Theory]
    [InlineData("Player", false)]
    [InlineData("Untagged", true)]
    [InlineData("Fork", true)]
    public void dectivatecolider_hides_its_object_when_the_player_enters(string tag, bool stillActive)
    {
        var e = TestEngine.Load(engine =>
        {
            var zone = engine.CreateObject("Zone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            zone.AddComponent<dectivatecolider>();

            var car = engine.CreateObject("Car");
            car.Tag = tag;
            car.Transform.Position = new Vector3(0, 0, 5);
            var body = car.AddComponent<Rigidbody>();
            // Kinematic, so gravity does not carry the car off and it stays at z = 5 until the
            // test moves it.
            body.IsKinematic = true;
            car.AddComponent<BoxCollider>();
        });
        e.Step(5);
        Assert.True(e.Get("Zone").ActiveSelf);
        e.Get("Car").Transform.Position = Vector3.Zero;
        e.Step(5);
        Assert.Equal(stillActive, e.Get("Zone").ActiveSelf);
    }

    [Fact]
    public void setmefalse_enabled_while_paused_restarts_time_at_once()
    {
        var e = TestEngine.Load(engine => { });
        e.Step();
        e.Time.TimeScale = 0f;
        // Built outside the scene load (the level controller it closes is not in this fixture);
        // its call is 3 s away and is never reached here.
        var holder = e.CreateObject("Closer");
        // Inactive while the component is added, so its enabling falls on SetActive(true); no
        // frame runs between that and the asserts.
        holder.SetActive(false);
        holder.AddComponent<setmefalse>();
        holder.SetActive(true);
        Assert.Equal(1f, e.Time.TimeScale);
        Assert.True(holder.GetComponent<setmefalse>()!.IsInvoking());
    }
}
