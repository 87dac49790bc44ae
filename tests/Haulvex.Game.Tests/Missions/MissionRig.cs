using System.Globalization;
using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Missions;

/// <summary>
/// A level scene for one mission script: the level HUD of the flow tests, a real forklift and a
/// real delivery truck (their report flags set by the test in place of the vehicles' own
/// reports), the driving panel, camera rig and chase camera, a stop marker whose trigger the truck
/// "reaches", and the script with every other reference it needs wired to a fresh object.
/// </summary>
internal class MissionRig
{
    public readonly GameRig Flow = new();
    public readonly Type ScriptType;
    public Component Script = null!;
    public LifterController Lifter = null!;
    public truckController Truck = null!;
    public VehicleTouchControls Panel = null!;
    public VehicleCameraRig CameraRig = null!;
    public VehicleChaseCamera Chase = null!;
    public SceneObject StopMarker = null!;
    public SceneObject StopTrigger = null!;

    /// <param name="sceneName">The level scene's name; the clear reports its build index minus 1.</param>
    /// <param name="configure">Runs in the scene builder, after the wiring and before the scene comes to life.</param>
    public MissionRig(Type scriptType, string sceneName, int buildIndex, Action<MissionRig>? configure = null)
    {
        ScriptType = scriptType;
        Flow.LoadLevel(sceneName, buildIndex, hud => Build(hud, configure));
    }

    public Engine Engine => Flow.Engine;

    public int Stage => (int)ScriptType.GetField("stepsDone")!.GetValue(Script)!;

    public bool Cleared => Flow.Hud.Complete.isPanelDisplayed;

    public void Step(int frames = 1) => Flow.Step(frames);

    /// <summary>The forklift the script works with now (its <c>ltController</c>, which a hand-over may change).</summary>
    public LifterController CurrentLifter =>
        ScriptType.GetField("ltController")?.GetValue(Script) as LifterController ?? Lifter;

    /// <summary>The forklift reports (a pallet or road block picked up or set down, or parked); one frame runs.</summary>
    public void LifterReport()
    {
        CurrentLifter.stepDone = true;
        Step();
    }

    /// <summary>The truck reports the stop; one frame runs.</summary>
    public void TruckReport()
    {
        Truck.stepDone = true;
        Truck.currentStop = StopTrigger;
        Step();
    }

    /// <summary>Puts the fork at local height <paramref name="height"/>; one frame runs.</summary>
    public void ForkAt(float height)
    {
        SetForkHeight(height);
        Step();
    }

    public void SetForkHeight(float height)
    {
        var fork = CurrentLifter.fork;
        fork.LocalPosition = fork.LocalPosition with { Y = height };
    }

    /// <summary>
    /// Runs steps separated by spaces, each one frame: "T" truck report, "L" forklift report,
    /// "H2.6" fork at that height, "C" a pallet set down on the truck (pallet counter 1 and the
    /// report), "D_field" the pallet in that field moved 100 m away, "." nothing new; each followed
    /// by "&gt;" and the stage the script must be at after the frame ("-": not checked).
    /// </summary>
    public void Run(string steps, bool notClearedBefore = false)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split('>');
            if (notClearedBefore) Assert.False(Cleared, $"cleared before step {step}");
            Apply(parts[0]);
            if (parts.Length > 1 && parts[1] != "-")
                Assert.True(int.Parse(parts[1], CultureInfo.InvariantCulture) == Stage, $"after step {step} the stage is {Stage}");
        }
    }

    public SceneObject Field(string name) => (SceneObject)ScriptType.GetField(name)!.GetValue(Script)!;

    private void Apply(string input)
    {
        switch (input[0])
        {
            case 'T':
                TruckReport();
                break;
            case 'L':
                LifterReport();
                break;
            case 'H':
                ForkAt(float.Parse(input[1..], CultureInfo.InvariantCulture));
                break;
            case 'C':
                CurrentLifter.palletcounter = 1;
                LifterReport();
                break;
            case 'D':
                Field(input[2..]).Transform.Position += new Vector3(100f, 0f, 0f);
                Step();
                break;
            default:
                Step();
                break;
        }
    }

    public bool DrivingButtonsShown => Flow.Hud.DrivingButtonImages.All(i => i.Enabled);

    private void Build(FixtureHud hud, Action<MissionRig>? configure)
    {
        var e = Flow.Engine;
        var known = new List<Component> { hud.Manager };

        Panel = e.CreateObject("DrivingPanel").AddComponent<VehicleTouchControls>();
        known.Add(Panel);
        SceneFill.Fill(e, Panel, known);
        CameraRig = e.CreateObject("CameraRig").AddComponent<VehicleCameraRig>();
        known.Add(CameraRig);
        SceneFill.Fill(e, CameraRig, known);
        Chase = e.CreateObject("ChaseCamera").AddComponent<VehicleChaseCamera>();
        known.Add(Chase);
        SceneFill.Fill(e, Chase, known);

        known.Add(Lifter = MakeForklift("Forklift"));

        var truck = e.CreateObject("Truck");
        truck.Transform.LocalPosition = new Vector3(3f, 20.9f, -4f);
        truck.AddComponent<Rigidbody>().UseGravity = false;
        Truck = truck.AddComponent<truckController>();
        SceneFill.Fill(e, Truck, known);
        known.Add(Truck);

        StopMarker = e.CreateObject("StopMarker");
        var post = e.CreateObject("StopPost", StopMarker.Transform);
        StopTrigger = e.CreateObject("StopTrigger", post.Transform);

        Script = e.CreateObject("Mission").AddComponent((Component)Activator.CreateInstance(ScriptType)!);
        SceneFill.Fill(e, Script, known);
        configure?.Invoke(this);
    }

    /// <summary>A forklift with its body, fork carriage, two fork buttons and the rest of its wiring.</summary>
    public LifterController MakeForklift(string name)
    {
        var e = Flow.Engine;
        var forklift = e.CreateObject(name);
        forklift.AddComponent<Rigidbody>().UseGravity = false;
        forklift.AddComponent<VehicleDriveController>();
        var lifter = forklift.AddComponent<LifterController>();
        lifter.fork = e.CreateObject("ForkCarriage", forklift.Transform).Transform;
        lifter.forkControlls = [ForkButton(e, LifterController.ForkUpButtonName), ForkButton(e, "Fork Down Button")];
        SceneFill.Fill(e, lifter, [Panel]);
        return lifter;
    }

    private static Button ForkButton(Engine e, string name)
    {
        var obj = e.CreateObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}

/// <summary>The rig with the script typed.</summary>
internal sealed class MissionRig<T> : MissionRig where T : Component, new()
{
    public MissionRig(string sceneName = "Level9", int buildIndex = 10, Action<MissionRig<T>>? configure = null)
        : base(typeof(T), sceneName, buildIndex, configure is null ? null : r => configure((MissionRig<T>)r))
    {
    }

    public new T Script => (T)base.Script;
}
