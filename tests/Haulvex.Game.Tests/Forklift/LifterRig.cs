/*
 * Supplies the forklift scene that the tests build on. Build creates an engine, fills a scene with
 * the forklift and its parts, wires them to a LifterController and runs the caller's extra
 * callback last, inside the same scene load. It returns before any frame has run, so a caller must
 * call Step once before relying on anything the controller does at its start, such as raising the
 * fork. After that, tests move the forklift by writing its transform and call Step to let triggers
 * and commands take effect.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Forklift;

/// <summary>
/// A headless fixture with one forklift: a kinematic body with a box collider and a
/// <see cref="LifterController"/> whose fork, arms, pallet models, four fork buttons and sound are
/// plain objects, plus a driving panel. Frames are 0.02 s, so every frame runs exactly one physics
/// step. Extra scene objects come from <c>extra</c>.
/// </summary>
internal sealed class LifterRig
{
    /// <summary>
    /// Also the unit for longer frames: passing twice this value to the engine runs two physics
    /// steps within one frame.
    /// </summary>
    public const float FrameSeconds = 0.02f;

    /// <summary>
    /// These fields are filled while Build loads the scene, so they are set by the time a test
    /// receives the rig, and also when the extra callback runs.
    /// </summary>
    public Engine Engine = null!;
    public LifterController Lifter = null!;
    public SceneObject Forklift = null!;
    public Rigidbody Body = null!;
    public Transform Fork = null!;
    public Transform LeftArm = null!;
    public Transform RightArm = null!;
    public Button Up = null!, Down = null!, Spread = null!, Close = null!;
    /// <summary>
    /// This and the label stay null unless Build is called with joystick set to true.
    /// </summary>
    public SceneObject? Joystick;
    public Text? Label;

    public static LifterRig Build(Action<Engine, LifterRig>? extra = null, bool joystick = false, bool showForkButtons = true,
        float maxUp = 3f, float minDown = 0.5f)
    {
        var rig = new LifterRig();
        rig.Engine = TestEngine.Create();
        rig.Engine.LoadSceneNow("Forklift fixture", e =>
        {
            var panel = e.CreateObject("Touch controls").AddComponent<VehicleTouchControls>();
            rig.Forklift = e.CreateObject("Forklift");
            // The shutter reacts to this tag, and its tests overwrite it through the extra
            // callback to get a vehicle that must be ignored.
            rig.Forklift.Tag = "Player";
            rig.Body = rig.Forklift.AddComponent<Rigidbody>();
            // A kinematic body is not moved by gravity or contacts, so the forklift stays exactly
            // where a test puts it.
            rig.Body.IsKinematic = true;
            rig.Forklift.AddComponent<BoxCollider>();
            var lifter = rig.Forklift.AddComponent<LifterController>();
            rig.Lifter = lifter;
            lifter.touchControls = panel;
            lifter.maxUpLimit = maxUp;
            lifter.minDownLimit = minDown;
            lifter.showForkButtons = showForkButtons;
            rig.Fork = e.CreateObject("Fork carriage", rig.Forklift.Transform).Transform;
            // The height of 1 lies between the default limits of 0.5 and 3, which makes the jump
            // to the top on the first frame visible.
            rig.Fork.LocalPosition = new Vector3(0f, 1f, 1f);
            // The arms are children of the fork, so their local X changes only with spreading and
            // closing and not with fork height or driving.
            rig.LeftArm = e.CreateObject("Left arm", rig.Fork).Transform;
            rig.LeftArm.LocalPosition = new Vector3(0.3f, 0f, 0f);
            rig.RightArm = e.CreateObject("Right arm", rig.Fork).Transform;
            rig.RightArm.LocalPosition = new Vector3(-0.3f, 0f, 0f);
            lifter.fork = rig.Fork;
            lifter.forkLeftArm = rig.LeftArm;
            lifter.forkRightArm = rig.RightArm;
            lifter.tempCementPallet = e.CreateObject("Temp cement", rig.Fork);
            lifter.tempGravelPallet = e.CreateObject("Temp gravel", rig.Fork);
            lifter.forkCAmera = e.CreateObject("Fork camera", rig.Fork);
            lifter.forkSound = rig.Forklift.AddComponent<AudioSource>();
            lifter.forkSound.Clip = AudioClipLibrary.ForkMotor;
            rig.Up = ForkButton(e, LifterController.ForkUpButtonName, lifter.upButtonClick, lifter.upButtonReleased);
            rig.Down = ForkButton(e, ForkButtonKeys.ForkDownButtonName, lifter.downButtonClick, lifter.downButtonReleased);
            rig.Spread = ForkButton(e, ForkButtonKeys.SpreadButtonName, lifter.BtnExpandON_Press, lifter.BtnExpandOFF_Press);
            rig.Close = ForkButton(e, ForkButtonKeys.CloseButtonName, lifter.BtnInwardON_Press, lifter.BtnInwardOFF_Press);
            // The show and hide operations of the controller are tested against the buttons in
            // this list.
            lifter.forkControlls = [rig.Up, rig.Down, rig.Spread, rig.Close];
            if (joystick)
            {
                rig.Joystick = e.CreateObject("Joystick");
                lifter.joystick = rig.Joystick;
                rig.Label = e.CreateObject("Command label").AddComponent<Text>();
                lifter.controlsText = rig.Label;
            }
            // Runs after the wiring, so a callback can use the finished rig and also override its
            // settings, as the tests do with the stop height and the forklift's tag.
            extra?.Invoke(e, rig);
        });
        return rig;
    }

    private static Button ForkButton(Engine e, string name, Action press, Action release)
    {
        var obj = e.CreateObject(name);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        // Press and release are separate events, so a test that only simulates a press leaves the
        // command on until the controller clears it.
        button.OnPress.AddListener(press);
        button.OnRelease.AddListener(release);
        return button;
    }

    /// <summary>Runs frames of 0.02 s: one physics step each.</summary>
    public void Step(int frames = 1) => Engine.Step(frames, FrameSeconds);

    /// <summary>
    /// Height relative to the forklift, which does not change when a test moves the forklift itself
    /// up or down.
    /// </summary>
    public float ForkY => Fork.LocalPosition.Y;

    /// <summary>A tagged trigger on the fork carriage, 1 m ahead of it (the fork blades' volume).</summary>
    public BoxCollider ForkTrigger(Engine e, string tag)
    {
        var zone = e.CreateObject("Fork trigger", Fork);
        zone.Tag = tag;
        // The carriage is already 1 m ahead of the forklift, so this volume sits 2 m ahead of it
        // and rises with the fork.
        zone.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.8f, 0.1f, 0.3f);
        return box;
    }

    /// <summary>A trigger box with a tag at a world position, under a parent marker (as stop triggers are).</summary>
    public static BoxCollider Zone(Engine e, string tag, Vector3 at, Vector3 size, string markerName = "Marker")
    {
        var marker = e.CreateObject(markerName);
        marker.Transform.Position = at;
        // The zone keeps a zero offset from its marker, so it is centred on the given position.
        // Callers get the collider back and reach the marker through the zone's parent.
        var zone = e.CreateObject(tag, marker.Transform);
        zone.Tag = tag;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
