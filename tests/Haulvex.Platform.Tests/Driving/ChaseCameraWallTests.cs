using System.Numerics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Driving;

public class ChaseCameraWallTests
{
    private const int SeeThroughLayer = 10;

    /// <summary>A wall across the car's track, 10 m wide and high, from <paramref name="nearZ"/> back to <paramref name="farZ"/>.</summary>
    private static void Wall(DrivingRig rig, float nearZ, float farZ, int layer = 0)
    {
        var wall = rig.Engine.CreateObject("Wall");
        wall.Layer = layer;
        wall.Transform.Position = new Vector3(0f, 5f, (nearZ + farZ) * 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, nearZ - farZ);
    }

    [Fact]
    public void A_wall_that_comes_between_holds_the_camera_in_front_of_it_at_once()
    {
        using var rig = DrivingRig.Car();
        var camera = rig.Rig.Camera!;
        Assert.InRange(camera.Transform.Position.Z, -7f, -5f);

        Wall(rig, -3f, -4f);
        // A new collider is in the world from the next physics step.
        rig.Step(2);
        for (int i = 0; i < 40; i++)
        {
            rig.Step();
            Assert.True(camera.Transform.Position.Z > -3f, $"frame {i}: the camera is at z = {camera.Transform.Position.Z}, in or behind the wall");
        }
    }

    [Theory]
    [InlineData(-5f, -8f, -5f, -4f)] // holds the camera's place: it stops short of the solid
    [InlineData(-3.5f, -4.5f, -7f, -5.5f)] // between the car and the camera: looked through
    public void Solids_on_a_layer_that_is_not_a_wall_are_looked_through_but_never_stood_in(float nearZ, float farZ, float lowestZ, float highestZ)
    {
        using var rig = DrivingRig.Car();
        var camera = rig.Rig.Camera!;
        camera.wallLayers = ~(1 << SeeThroughLayer);

        Wall(rig, nearZ, farZ, SeeThroughLayer);
        rig.Step(60);

        Assert.InRange(camera.Transform.Position.Z, lowestZ, highestZ);
    }
}
