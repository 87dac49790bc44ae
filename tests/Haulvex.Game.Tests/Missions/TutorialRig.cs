using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Missions;

/// <summary>
/// A level with one tutorial spot (a trigger volume at <see cref="SpotPosition"/>), a forklift body
/// tagged "Player" and a separate fork collider tagged "Fork" that the test drives into it, the
/// driving panel with its camera rig, and the three hint hands. Every rig starts with the
/// tutorials' static hint flags cleared, as at app start.
/// </summary>
internal sealed class TutorialRig
{
    public static readonly Vector3 SpotPosition = new(6f, 2f, -4f);
    public static readonly Vector3 Away = new(40f, 2f, 40f);
    public static readonly Quaternion SpotTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);

    public readonly GameRig Flow = new();
    public Component Spot = null!;
    public SceneObject Forklift = null!;
    public Rigidbody ForkliftBody = null!;
    public SceneObject ForkCollider = null!;
    public LifterController Lifter = null!;
    public VehicleTouchControls Panel = null!;
    public VehicleCameraRig CameraRig = null!;
    public SceneObject UpHand = null!;
    public SceneObject DownHand = null!;
    public SceneObject CameraHand = null!;

    public TutorialRig(Type spotType, string scene = "Level3", int buildIndex = 4, Action<TutorialRig>? configure = null)
    {
        Load(spotType, scene, buildIndex, configure);
    }

    /// <summary>Loads (building it on first use) the level at <paramref name="buildIndex"/> with a fresh spot of <paramref name="spotType"/>.</summary>
    public void Load(Type spotType, string scene, int buildIndex, Action<TutorialRig>? configure = null) =>
        Flow.LoadLevel(scene, buildIndex, _ => Build(spotType, configure));

    public void Step(int frames = 1) => Flow.Step(frames);

    public void StepSeconds(float seconds) => Flow.StepSeconds(seconds);

    /// <summary>Drives the forklift into the spot and runs two frames (at least one physics step).</summary>
    public void DriveIn() => MoveInto(Forklift);

    public void ForkIn() => MoveInto(ForkCollider);

    public void DriveOut()
    {
        Forklift.Transform.Position = Away;
        Step(2);
    }

    private void MoveInto(SceneObject obj)
    {
        obj.Transform.Position = Spot.Transform.Position;
        Step(2);
    }

    private const int ForkliftLayer = 8;
    private const int ForkLayer = 9;

    private void Build(Type spotType, Action<TutorialRig>? configure)
    {
        var e = Flow.Engine;
        // The separate fork collider stands in for the forklift's own: the two must not push each other.
        PhysicsSystem.Install(e).IgnoreLayerCollision(ForkliftLayer, ForkLayer);
        CameraRig = e.CreateObject("CameraRig").AddComponent<VehicleCameraRig>();
        SceneFill.Fill(e, CameraRig, []);
        var panelObject = e.CreateObject("DrivingPanel");
        Panel = panelObject.AddComponent<VehicleTouchControls>();
        Panel.cameraRig = CameraRig;
        SceneFill.Fill(e, Panel, [CameraRig]);

        Forklift = e.CreateObject("Forklift");
        Forklift.Tag = "Player";
        Forklift.Layer = ForkliftLayer;
        Forklift.Transform.Position = Away;
        ForkliftBody = Forklift.AddComponent<Rigidbody>();
        ForkliftBody.UseGravity = false;
        Forklift.AddComponent<BoxCollider>();
        Lifter = Forklift.AddComponent<LifterController>();
        Lifter.fork = e.CreateObject("ForkCarriage", Forklift.Transform).Transform;
        SceneFill.Fill(e, Lifter, [Panel]);

        ForkCollider = e.CreateObject("ForkCollider");
        ForkCollider.Tag = "Fork";
        ForkCollider.Layer = ForkLayer;
        ForkCollider.Transform.Position = -Away;
        var forkBody = ForkCollider.AddComponent<Rigidbody>();
        forkBody.IsKinematic = true;
        ForkCollider.AddComponent<BoxCollider>();

        UpHand = Hand(e, "UpHand");
        DownHand = Hand(e, "DownHand");
        CameraHand = Hand(e, "CameraHand");

        var spot = e.CreateObject("Spot");
        spot.Transform.SetPositionAndRotation(SpotPosition, SpotTurn);
        spot.AddComponent<BoxCollider>().IsTrigger = true;
        Spot = spot.AddComponent((Component)Activator.CreateInstance(spotType)!);
        switch (Spot)
        {
            case forktutr tutorial:
                (tutorial.forrklift, tutorial.camraobj, tutorial.liftConBoj) = (Forklift, panelObject, Lifter);
                (tutorial.frk_uphand, tutorial.frk_dwnhand, tutorial.camerahand) = (UpHand, DownHand, CameraHand);
                break;
            case Level7fork tutorial:
                (tutorial.forrklift, tutorial.camraobj, tutorial.liftConBoj) = (Forklift, panelObject, Lifter);
                (tutorial.frk_uphand, tutorial.frk_dwnhand) = (UpHand, DownHand);
                break;
            case Level6Script tutorial:
                (tutorial.forrklift, tutorial.camraobj, tutorial.liferControllerObject) = (Forklift, panelObject, Lifter);
                tutorial.frk_uphand = UpHand;
                break;
        }
        configure?.Invoke(this);
    }

    private static SceneObject Hand(Engine e, string name)
    {
        var hand = e.CreateObject(name);
        hand.SetActive(false);
        return hand;
    }
}
