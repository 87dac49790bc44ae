/*
 * Checks the lifting gear against the numbers in ForkliftGeometry, using the built prefabs in a
 * physics scene. Build sets up ground, forklift, gear and pallet; Hold works a fork button for a
 * number of frames; BladeGap measures the result. The expected positions are calculated from the
 * lifter's own counters and constants, so the test catches visible parts drifting away from the
 * lifter's state.
 */
using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Forklift;

public sealed class ForkliftGearTests
{
    private sealed class Fixture
    {
        public GameRig Rig = null!;
        public ForkliftParts Chassis = null!;
        public ForkliftGearParts Gear = null!;
        public PalletParts Pallet = null!;
    }

    /// <summary>A forklift with its lifting gear on flat ground (top at y = 0) and a cement pallet 6 m ahead.</summary>
    private static Fixture Build()
    {
        // GameRig keeps its default systems here, unlike the flow tests, because the scene depends
        // on physics and driving.
        var f = new Fixture { Rig = new GameRig() };
        f.Rig.Load("Gear", e =>
        {
            var ground = e.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            var canvas = UiFactory.Canvas(e);
            var controls = VehicleTouchControls.Build(canvas);
            e.CreateObject("Driving Buttons").AddComponent<DrivingButtons>();
            // The order is fixed: the gear is mounted on the chassis, and the pallet needs the
            // lifter and carriage of the gear.
            f.Chassis = ForkliftPrefab.Build(e, Vector3.Zero);
            f.Gear = ForkliftGearPrefab.Build(e, f.Chassis, controls, canvas, new ForkliftGearOptions { ForkCamera = false });
            var marker = e.CreateObject("Drop marker");
            f.Pallet = PalletPrefab.Build(e, PalletKind.Cement, new Vector3(0f, 0f, 6f), 0f, f.Gear.Lifter, f.Gear.Carriage.SceneObject, marker);
        });
        // One second lets the forklift settle on the ground before anything is measured.
        f.Rig.StepSeconds(1f);
        return f;
    }

    private static float BladeGap(Fixture f) => Vector3.Distance(f.Gear.LeftArm.Position, f.Gear.RightArm.Position);

    /// <summary>
    /// Presses a fork button by object name, steps, and releases it without a click, so only the
    /// holding counts. An unknown name throws, and a button that refuses the press fails the test.
    /// </summary>
    private static void Hold(Fixture f, string button, int frames)
    {
        var b = f.Gear.ForkButtons.First(x => x.SceneObject.Name == button);
        Assert.True(b.SimulatePress());
        f.Rig.Step(frames);
        b.SimulateRelease(click: false);
    }

    [Fact]
    public void The_arm_steps_spread_the_blades_outwards_and_close_them_inwards()
    {
        var f = Build();
        float gap = BladeGap(f);
        Assert.Equal(2f * ForkliftGeometry.BladeSpacing, gap, 3);
        Hold(f, ForkButtonKeys.SpreadButtonName, 20);
        // x counts arm steps from the built position, positive outwards. Both blades move, hence
        // the factor 2 in the expected gap.
        Assert.Equal(5, f.Gear.Lifter.x);
        Assert.Equal(gap + 2f * 5 * LifterController.ArmStep * ForkliftGeometry.ArmTravelScale, BladeGap(f), 3);
        Hold(f, ForkButtonKeys.CloseButtonName, 60);
        // Closing first undoes the 5 outward steps and then goes 33 further in, 38 in total, so
        // the gap is compared with the built one.
        Assert.Equal(-33, f.Gear.Lifter.x);
        Assert.Equal(gap - 2f * 33 * LifterController.ArmStep * ForkliftGeometry.ArmTravelScale, BladeGap(f), 3);
    }

    [Fact]
    public void The_fork_height_puts_the_blades_where_the_geometry_says_and_the_pallet_rides_on_them()
    {
        var f = Build();
        var lifter = f.Gear.Lifter;
        Assert.Equal(ForkliftGeometry.DefaultMaxUp, lifter.forkHeight(), 3);
        Hold(f, ForkButtonKeys.ForkDownButtonName, 120);
        // The fork moves in steps of upDownRate, so it may come to rest up to one step below the
        // limit.
        Assert.InRange(lifter.forkHeight(), lifter.minDownLimit - lifter.upDownRate, lifter.minDownLimit);
        var blade = f.Gear.RightArm.GetChild(0).SceneObject.GetComponent<BoxCollider>()!;
        // Half the thickness turns the blade's centre into its underside, and subtracting the
        // chassis height makes it independent of how the forklift sits on its wheels.
        float bladeBottom = blade.Transform.Position.Y - ForkliftGeometry.BladeThickness * 0.5f - f.Chassis.Root.Transform.Position.Y;
        Assert.Equal(ForkliftGeometry.BladeHeight(lifter.forkHeight()), bladeBottom, 2);

        // Creep forward until the fork has the pallet.
        var gas = f.Rig.Engine.FindObjectsOfType<VehiclePressButton>().First(p => p.SceneObject.Name == VehicleTouchControls.GasName);
        gas.Press(0.3f);
        f.Rig.StepUntil(() => lifter.stepDone, 1200, "the pick-up");
        gas.Release();
        // The lifted pallet becomes a child of the carriage, which is what makes it ride along.
        Assert.Same(f.Gear.Carriage, f.Pallet.Root.Transform.Parent);
        float tip = f.Gear.ForkTrigger.Transform.Position.Z + 0.08f;
        // The pallet's near face is its centre minus half its depth, so the difference is how far
        // the tip reaches into it.
        Assert.InRange(tip - (f.Pallet.Root.Transform.Position.Z - PalletPrefab.Depth * 0.5f), PalletPrefab.PickUpDepth - 0.15f, PalletPrefab.PickUpDepth + 0.1f);

        lifter.hideVehicleMoveButtons();
        Hold(f, LifterController.ForkUpButtonName, 30);
        // Both heights are relative to the chassis, so this is the pallet's distance below the
        // blades after lifting.
        float below = ForkliftGeometry.BladeHeight(lifter.forkHeight()) - (f.Pallet.Root.Transform.Position.Y - f.Chassis.Root.Transform.Position.Y);
        Assert.Equal(ForkliftGeometry.PalletBelowBlades, below, 2);
    }
}
