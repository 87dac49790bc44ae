/*
 * Checks the swing of the excavator's body and the help hints that the arm's joints advance
 * through their button handlers. Scene.Load builds controller, body and three nested joints, runs
 * one frame and returns the objects, with Hint and BodyYaw as readings for the assertions. Help
 * state lives in statics that outlast a scene but belong to one engine, so the order in which
 * scenes are loaded on a rig decides the outcome. Tests that need untouched help therefore create
 * a new rig.
 */
using Haulvex.Game.Excavator;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>The body swing and the help hints of the guided digging lesson.</summary>
public sealed class ExcavatorControllerTests
{
    /// <summary>An excavator scene: the controller with its body and seven hints, and the three sand-level joints.</summary>
    internal sealed class Scene
    {
        public ExcavatorController Controller = null!;
        public ExcuvatorSandPart1Move Boom = null!;
        public ExcuvatorPartMove2 Arm = null!;
        public ExcuvatorSandPart3 Bucket = null!;

        public static Scene Load(ArmRig rig, string name, int buildIndex, Action<Engine, Scene>? extra = null)
        {
            var s = new Scene();
            rig.Load(name, buildIndex, e =>
            {
                var body = e.CreateObject("Upper body");
                s.Controller = e.CreateObject("Controls").AddComponent<ExcavatorController>();
                s.Controller.bodyExcavator = body;
                // The hints start hidden, so a visible one after the first frame was shown by the
                // controller.
                s.Controller.helpGo = Enumerable.Range(0, 7).Select(i => Hidden(e.CreateObject("Help " + i))).ToArray();
                s.Boom = ArmRig.AddJoint<ExcuvatorSandPart1Move>(e, "Boom", -10f, body.Transform);
                s.Arm = ArmRig.AddJoint<ExcuvatorPartMove2>(e, "Arm", -10f, s.Boom.Transform);
                s.Bucket = ArmRig.AddJoint<ExcuvatorSandPart3>(e, "Bucket", 10f, s.Arm.Transform);
                // Runs before the first frame, so a test can change settings that the controller
                // reads while starting.
                extra?.Invoke(e, s);
            });
            rig.Step();
            return s;
        }

        private static SceneObject Hidden(SceneObject o)
        {
            o.SetActive(false);
            return o;
        }

        /// <summary>The index of the one hint shown, −1 for none, −2 for several.</summary>
        public int Hint
        {
            get
            {
                var shown = Controller.helpGo.Select((h, i) => (h, i)).Where(p => p.h.ActiveSelf).ToArray();
                // Several visible hints give a value of their own, so a hint that was not hidden
                // when the next one appeared fails the comparison instead of passing unnoticed.
                return shown.Length switch { 0 => -1, 1 => shown[0].i, _ => -2 };
            }
        }

        /// <summary>
        /// Inverts y = sin(angle / 2), which holds for a pure turn about Y within half a turn to
        /// either side.
        /// </summary>
        public float BodyYaw => 2f * MathF.Asin(Controller.bodyExcavator.Transform.LocalRotation.Y) * EulerMath.Rad2Deg;
    }

    [Fact]
    public void A_held_swing_button_ramps_over_34_frames_to_full_rate_and_its_release_stops_the_body_at_once()
    {
        var rig = new ArmRig();
        var s = Scene.Load(rig, "LevelExca_1", 16);
        var c = s.Controller;
        c.rotateBtnClick(-1);
        int frames = 0;
        while (c.rotationVal > -1f) { rig.Step(); frames++; }
        // The rate changes by 0.03 a frame: 33 frames give -0.99, still short of -1, and the 34th
        // gives -1.02. The ramp stops once it has passed -1, without being trimmed back to it.
        Assert.Equal(34, frames);
        Assert.Equal(-1.02f, c.rotationVal, 4);
        float yaw = s.BodyYaw;
        rig.Step(60);
        Assert.Equal(-1.02f, c.rotationVal, 4);
        // Sixty frames are one second, in which a rate of -1.02 turns the body by 1.02 * 14 =
        // 14.28°.
        Assert.Equal(yaw - 1.02f * 14f, s.BodyYaw, 1);

        c.pointerUpBtn();
        // Read after the release and before any frame, so even a single frame of further turning
        // would show.
        yaw = s.BodyYaw;
        rig.Step(5);
        Assert.Equal((0f, 0f), (c.rotationVal, c.TempRotationVal));
        Assert.Equal(yaw, s.BodyYaw, 5);
    }

    [Fact]
    public void The_other_swing_button_ramps_through_zero_and_other_values_keep_the_rate()
    {
        var rig = new ArmRig();
        var c = Scene.Load(rig, "LevelExca_1", 16).Controller;
        c.rotateBtnClick(-1);
        rig.Step(10);
        Assert.Equal(-0.3f, c.rotationVal, 4);
        c.rotateBtnClick(1);
        rig.Step();
        // The opposite button continues from the present rate: -0.3 + 0.03 = -0.27. Another 19
        // frames add 0.57 and end at 0.3.
        Assert.Equal(-0.27f, c.rotationVal, 4);
        rig.Step(19);
        Assert.Equal(0.3f, c.rotationVal, 4);
        // A value other than 1 or -1 neither ramps the rate nor clears it.
        c.rotateBtnClick(2);
        rig.Step(10);
        Assert.Equal(0.3f, c.rotationVal, 4);
    }

    [Fact]
    public void The_lesson_steps_its_hints_from_the_joints_and_the_bucket_down_release_ends_it_for_the_run()
    {
        var rig = new ArmRig();
        var s = Scene.Load(rig, "LevelExca_2", 17);
        Assert.Equal(0, s.Hint);
        // The rows form one sequence and depend on those before them. The boom's two handlers
        // first give hints 2 and 4; after the bucket's up release the same handlers give 6 and 5.
        // The last row shows that a handler brings up no hint once the lesson has ended.
        var steps = new (Action Handler, int Hint)[]
        {
            (s.Arm.UPBtnClickUp, 1),
            (s.Boom.UPBtnClickUp, 2),
            (s.Boom.DOWNBtnClickDown, 4),
            (s.Bucket.UPBtnClickUp, 0),
            (s.Boom.UPBtnClickUp, 6),
            (s.Boom.DOWNBtnClickDown, 5),
            (s.Bucket.DownBtnClickUp, -1),
            (s.Arm.UPBtnClickUp, -1),
        };
        foreach (var (handler, hint) in steps)
        {
            handler();
            Assert.Equal(hint, s.Hint);
        }
        Assert.False(ExcavatorController.helpOpen);

        // Loading the lesson again on the same engine keeps the statics: arrowHelp is still set
        // and help stays closed, so not even the opening hint appears.
        var again = Scene.Load(rig, "LevelExca_2", 17);
        Assert.True(ExcuvatorSandPart1Move.arrowHelp);
        Assert.Equal(-1, again.Hint);
        again.Boom.DOWNBtnClickDown();
        Assert.Equal(-1, again.Hint);
    }

    [Fact]
    public void Another_excavator_scene_started_first_closes_help_also_for_the_lesson()
    {
        var rig = new ArmRig();
        var first = Scene.Load(rig, "LevelExca_1", 16);
        Assert.False(ExcavatorController.helpOpen);
        first.Arm.UPBtnClickUp();
        Assert.Equal(-1, first.Hint);

        var lesson = Scene.Load(rig, "LevelExca_2", 17);
        // The statics now refer to the objects of the newest scene, so handlers reach the lesson's
        // controller. The hints stay away because help is closed, not because the reference is
        // stale.
        Assert.Same(lesson.Controller, ExcavatorController.Static);
        Assert.Same(lesson.Boom, ExcuvatorSandPart1Move.Static);
        Assert.Equal(-1, lesson.Hint);
        lesson.Arm.UPBtnClickUp();
        Assert.Equal(-1, lesson.Hint);
    }

    [Fact]
    public void With_helpOff_the_hints_are_neither_shown_nor_hidden()
    {
        var rig = new ArmRig();
        // The flag has to be set in the builder, because the first frame would otherwise show hint
        // 0.
        var s = Scene.Load(rig, "LevelExca_2", 17, (_, sc) => sc.Controller.helpOff = true);
        Assert.Equal(-1, s.Hint);
        // With help active the arm's release would replace this hint with number 1. That it stays
        // shows that hiding is suppressed as well as showing.
        s.Controller.helpGo[3].SetActive(true);
        s.Arm.UPBtnClickUp();
        Assert.Equal(3, s.Hint);
        Assert.True(ExcavatorController.helpOpen);
    }

    [Fact]
    public void Two_engines_keep_their_own_help_and_joint_statics()
    {
        var closed = new ArmRig();
        Scene.Load(closed, "LevelExca_1", 16);
        var open = new ArmRig();
        var lesson = Scene.Load(open, "LevelExca_2", 17);
        lesson.Bucket.UPBtnClickUp();

        // The statics are read through the current engine. Switching back shows that the lesson's
        // progress on the second engine did not reach the first.
        closed.Engine.MakeCurrent();
        Assert.False(ExcavatorController.helpOpen);
        Assert.False(ExcuvatorSandPart1Move.arrowHelp);
        Assert.NotSame(lesson.Bucket, ExcuvatorSandPart3.Static);
        open.Engine.MakeCurrent();
        Assert.True(ExcavatorController.helpOpen);
        Assert.True(ExcuvatorSandPart1Move.arrowHelp);
        Assert.Equal(0, lesson.Hint);
    }

    [Fact]
    public void A_joint_without_a_controller_in_its_scene_still_turns_and_ends_help()
    {
        var rig = new ArmRig();
        ExcuvatorSandPart3 bucket = null!;
        rig.Load("LevelExca_2", 17, e => bucket = ArmRig.AddJoint<ExcuvatorSandPart3>(e, "Bucket", 0f));
        rig.Step();
        bucket.DownBtnClickDown();
        rig.Step(3);
        bucket.DownBtnClickUp();
        Assert.False(ExcavatorController.helpOpen);
        // Three frames turn the bucket by (0 + 3.5 + 7) / 60, about 0.18°, in the negative
        // direction, enough for the sign check.
        Assert.True(bucket.Transform.LocalRotation.X < 0f);
    }
}
