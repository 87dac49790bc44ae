/*
 * Checks how an AnimationPlayer moves transforms from a clip: when it starts, where it stops, how
 * it restarts, what it does about a missing object, and how a body it tips pushes a loose load.
 * The lift tests share a factory that returns the player disabled, so setting Enabled is what
 * starts the clip. Frames last 1/60 s, so an expected pose can be worked out from the number of
 * frames stepped.
 */
using System.Numerics;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Tests.Physics;

namespace Haulvex.Platform.Tests.Animation;

public class AnimationPlayerTests
{
    private const float Frame = 1f / 60f;

    private static void Frames(Engine engine, int count)
    {
        for (int i = 0; i < count; i++) engine.Frame(Frame);
    }

    /// <summary>A lift whose "Arm" child rises from y = 0 to y = 3 over 1 s, and a player on the lift, disabled.</summary>
    private static (Engine engine, AnimationPlayer player, Transform arm) Lift(params string[] extraTracks)
    {
        var engine = new Engine { RethrowErrors = true };
        AnimationPlayer player = null!;
        Transform arm = null!;
        engine.LoadSceneNow("Yard", e =>
        {
            var lift = e.CreateObject("Lift");
            arm = e.CreateObject("Arm", lift.Transform).Transform;
            arm.LocalPosition = new Vector3(0f, 9f, 0f);      // the scene's pose, until the clip plays
            var clip = new AnimationClip("raise");
            clip.Track("Arm").Key(0f, Vector3.Zero, Quaternion.Identity, Vector3.One).Key(1f, new Vector3(0f, 3f, 0f), Quaternion.Identity, Vector3.One);
            // No objects are created for these paths here, so a test can name a track whose target
            // is missing.
            foreach (var path in extraTracks) clip.Track(path).Key(0f, Vector3.One, Quaternion.Identity, Vector3.One);
            player = lift.AddComponent<AnimationPlayer>();
            player.Clip = clip;
            // Switched off before any frame runs, so the clip waits until a test enables the
            // player.
            player.Enabled = false;
        });
        return (engine, player, arm);
    }

    [Fact]
    public void A_player_disabled_at_the_start_waits_then_plays_once_and_holds_the_last_pose()
    {
        var (engine, player, arm) = Lift();
        Frames(engine, 30);
        Assert.Equal(9f, arm.LocalPosition.Y);
        Assert.False(player.IsPlaying);

        player.Enabled = true;
        Assert.Equal(0f, arm.LocalPosition.Y);                 // the first pose at once
        // 30 frames are 0.5 s, halfway between the keys at 0 and 3 m, so the arm stands at 1.5 m.
        Frames(engine, 30);
        Assert.Equal(1.5f, arm.LocalPosition.Y, 3);
        Assert.True(player.IsPlaying);
        // Now 75 frames, or 1.25 s, have passed on a 1 s clip; the pose must stop at the last key
        // and not run on to 3.75 m.
        Frames(engine, 45);
        Assert.Equal(3f, arm.LocalPosition.Y);
        Assert.False(player.IsPlaying);
        arm.LocalPosition = new Vector3(0f, 5f, 0f);           // once over, the clip leaves the pose alone
        Frames(engine, 5);
        Assert.Equal(5f, arm.LocalPosition.Y);
    }

    [Fact]
    public void Each_enable_restarts_the_clip_from_its_start()
    {
        var (engine, player, arm) = Lift();
        player.Enabled = true;
        // 45 frames are 0.75 s, which takes the arm to 0.75 × 3 = 2.25 m; the ten disabled frames
        // must add nothing.
        Frames(engine, 45);
        player.Enabled = false;
        Frames(engine, 10);
        Assert.Equal(2.25f, arm.LocalPosition.Y, 3);           // a disabled player stops where it was
        player.Enabled = true;
        // Read before any frame is stepped, so enabling alone must reset the time and apply the
        // first pose.
        Assert.Equal(0f, player.PlayTime);
        Assert.Equal(0f, arm.LocalPosition.Y);
        // 15 frames from the start give 0.25 × 3 = 0.75 m; a clip resumed at 0.75 s would have
        // reached 3 m instead.
        Frames(engine, 15);
        Assert.Equal(0.75f, arm.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_track_without_its_object_is_reported_and_the_others_play()
    {
        var (engine, player, arm) = Lift("Arm/Hook");
        player.Enabled = true;
        Frames(engine, 60);
        Assert.Equal(3f, arm.LocalPosition.Y, 3);
        var log = (MemoryLog)engine.Log;
        // Single also requires that the report is not repeated over the 60 frames.
        Assert.Single(log.Lines, l => l.Contains("no object 'Arm/Hook'"));
    }

    [Fact]
    public void A_tipping_body_on_a_frozen_truck_pours_its_load_out_behind_the_truck()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var truck = s.Box("Truck", new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1f, 6f), mass: 4000f);
        // Frozen on all axes so that neither the tipping body nor the load can shift the truck;
        // the exact position check at the end relies on it.
        truck.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        // The body: a floor and three walls, open at the rear (-Z), hinged at the floor's rear edge.
        var body = s.Engine.CreateObject("BackBody", truck.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.6f, -0.5f);
        // Kinematic, so the clip and not the forces on it decides its pose, while its colliders
        // can still push the load.
        body.AddComponent<Rigidbody>().IsKinematic = true;
        foreach (var (name, at, size) in new[]
                 {
                     ("Floor", new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.2f, 4f)),
                     ("Left", new Vector3(1.05f, 0.6f, 0f), new Vector3(0.1f, 0.8f, 4f)),
                     ("Right", new Vector3(-1.05f, 0.6f, 0f), new Vector3(0.1f, 0.8f, 4f)),
                     ("Front", new Vector3(0f, 0.6f, 1.95f), new Vector3(2.2f, 0.8f, 0.1f)),
                 })
            s.Box(name, at, size, parent: body.Transform);
        var player = body.AddComponent<AnimationPlayer>();
        var clip = new AnimationClip("tip");
        // The hinge is in the truck's space: z = -2.5 is the body's centre at -0.5 less half of
        // the 4 m floor. Turning -55° about +X raises the front, so a point 4 m ahead of the hinge
        // climbs about 3.3 m and the load slides towards -Z.
        clip.Track().Hinge(new Vector3(0f, 0.6f, -2.5f), Vector3.UnitX, body.Transform.LocalPosition, Quaternion.Identity, Vector3.One)
            .Angle(0f, 0f).Angle(2f, -55f, AnimationEasing.EaseInOut);
        player.Clip = clip;
        player.Enabled = false;
        // Starts 0.15 m above its resting centre, which is the floor's top at 1.3 m plus half of
        // the 0.5 m box, or 1.55 m, and clear of the walls.
        var load = s.Box("Load", new Vector3(0.3f, 1.7f, 0.5f), new Vector3(0.5f), mass: 50f);
        s.Step(60);
        Assert.InRange(load.Transform.Position.Y, 1.52f, 1.56f); // resting on the floor of the body (top at 1.3 m)

        player.Enabled = true;
        float fastest = 0f;
        // 240 frames are 4 s: 2 s of tipping and 2 s for the load to slide out. The peak speed is
        // taken frame by frame, as a short fling would no longer show at the end.
        for (int i = 0; i < 240; i++)
        {
            s.Engine.Frame(Frame);
            fastest = MathF.Max(fastest, load.GetComponent<Rigidbody>()!.Velocity.Length());
        }
        var p = load.Transform.Position;
        // The truck's rear is at z = -3 and the hinge is 1.1 m up, so these limits mean the load
        // has left the body and lies behind the truck.
        Assert.True(p.Z < -3f && p.Y < 0.5f, $"load at {p}");
        Assert.True(fastest < 8f, $"load flung at {fastest} m/s");
        Assert.Equal(new Vector3(0f, 0.5f, 0f), truck.Transform.Position);
    }
}
