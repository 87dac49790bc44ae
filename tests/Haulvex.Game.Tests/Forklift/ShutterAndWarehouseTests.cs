/*
 * Covers two trigger zones that react to the forklift driving in: a shutter that shrinks its door
 * step by step, and a warehouse zone that swaps building materials. Both are added to a LifterRig
 * scene 20 m ahead, and the tests enter or leave them by writing the forklift's position and
 * stepping. The shutter works on a timer of its own, so its test counts frames against seconds,
 * while the material swap is checked right after entering and leaving.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Forklift;

public class ShutterAndWarehouseTests
{
    private static (LifterRig Rig, openShutter Shutter, Transform Door, SceneObject Guide) Shutter(string vehicleTag = "Player")
    {
        openShutter shutter = null!;
        Transform door = null!;
        SceneObject guide = null!;
        var rig = LifterRig.Build(extra: (e, r) =>
        {
            // This replaces the tag set by the rig before the first frame runs.
            r.Forklift.Tag = vehicleTag;
            door = e.CreateObject("Door").Transform;
            // The door opens by shrinking its Y scale from 4 to the minimum height of 0.2, so X
            // has to stay at 1.
            door.LocalScale = new Vector3(1f, 4f, 1f);
            guide = e.CreateObject("Guide arrow");
            var zone = LifterRig.Zone(e, "Untagged", new Vector3(0f, 0f, 20f), new Vector3(4f, 4f, 4f));
            shutter = zone.SceneObject.AddComponent<openShutter>();
            shutter.door = door;
            shutter.minHeight = 0.2f;
            shutter.directionObjects = [guide];
            shutter.audio = zone.SceneObject.AddComponent<AudioSource>();
            shutter.audio.Clip = AudioClipLibrary.Shutter;
        });
        rig.Step();
        return (rig, shutter, door, guide);
    }

    [Fact]
    public void The_shutter_rolls_up_in_95_steps_of_five_hundredths_of_a_second_once()
    {
        var (rig, shutter, door, guide) = Shutter();
        Assert.Equal(95, shutter.steps);
        // The height to lose is 3.8, which over 95 steps makes 0.04 a step.
        Assert.Equal((4f - 0.2f) / 95f, shutter.addValue, 6);
        rig.Forklift.Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Step();
        Assert.True(shutter.doorOpened);
        Assert.False(guide.ActiveSelf);
        Assert.True(shutter.audio.IsPlaying);
        // The first step is taken on entry without waiting, which leaves 94 timed ones.
        Assert.Equal(1, shutter.currentStep);

        // 0.05 s is 2.5 frames of 0.02 s: 94 more steps take 4.7 s.
        rig.Step(230);
        // 230 frames are 4.6 s, enough for about 92 timed steps, so the door is not quite open
        // yet.
        Assert.True(shutter.currentStep < 95);
        // Six more frames bring the total to 4.72 s, just past the 4.7 s needed.
        rig.Step(6);
        Assert.Equal(95, shutter.currentStep);
        Assert.Equal(0.2f, door.LocalScale.Y, 3);
        Assert.Equal(1f, door.LocalScale.X);
        // The component is removed when the door is open, so entering the zone again cannot
        // restart it.
        Assert.False(shutter.Exists());
    }

    [Fact]
    public void Only_the_players_vehicle_opens_the_shutter()
    {
        var (rig, shutter, door, _) = Shutter(vehicleTag: "Untagged");
        rig.Forklift.Transform.Position = new Vector3(0f, 0f, 20f);
        // Ten frames last 0.2 s, time for several door steps if the untagged vehicle had been
        // accepted.
        rig.Step(10);
        Assert.False(shutter.doorOpened);
        Assert.Equal(4f, door.LocalScale.Y);
    }

    [Fact]
    public void Inside_the_warehouse_the_building_materials_are_swapped_and_restored_on_leaving()
    {
        WareHouseCameraChanger changer = null!;
        var rig = LifterRig.Build(extra: (e, r) =>
        {
            var zone = LifterRig.Zone(e, "Untagged", new Vector3(0f, 0f, 20f), new Vector3(4f, 4f, 4f));
            changer = zone.SceneObject.AddComponent<WareHouseCameraChanger>();
            var shell = e.CreateObject("Shell").AddComponent<MeshRenderer>();
            // The third material has no replacement, so it shows that the swap leaves other slots
            // and their order alone.
            shell.Materials = [new Material("walls"), new Material("roof"), new Material("trim")];
            var front = e.CreateObject("Front").AddComponent<MeshRenderer>();
            front.Material = new Material("front");
            changer.obj1 = shell.SceneObject;
            changer.obj2 = front.SceneObject;
            changer.mat1 = new Material("walls inside");
            changer.mat2 = new Material("roof inside");
            changer.mat3 = new Material("front inside");
            // The changer uses its first two materials for slots 0 and 1 of the shell, and the
            // third for the front's single material.
            changer.mat1real = shell.Materials[0];
            changer.mat2real = shell.Materials[1];
            changer.mat3real = front.Material;
        });
        rig.Step();
        rig.Forklift.Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Step();
        var shellRenderer = changer.obj1.GetComponent<MeshRenderer>()!;
        var frontRenderer = changer.obj2.GetComponent<MeshRenderer>()!;
        // Names are compared in slot order, so two replacements put in the wrong slots would fail.
        Assert.Equal(["walls inside", "roof inside", "trim"], shellRenderer.Materials.Select(m => m.Name));
        Assert.Equal("front inside", frontRenderer.Material!.Name);

        // Z 60 is far outside the zone, which ends at 22, so the forklift counts as having left.
        rig.Forklift.Transform.Position = new Vector3(0f, 0f, 60f);
        rig.Step(2);
        Assert.Equal(["walls", "roof", "trim"], shellRenderer.Materials.Select(m => m.Name));
        Assert.Equal("front", frontRenderer.Material!.Name);
    }
}
