/*
 * Checks how the road zone a truck enters chooses between two road block spots, and that the truck
 * can drop its detector. The detector sits on the truck's own object and is added through the
 * rig's extra callback, so it is in place before the level's first frame.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Truck;

public class TruckRoadBlockDetectionTests
{
    [Theory]
    [InlineData("Trigger1", true, false)]
    [InlineData("Trigger2", false, true)]
    [InlineData("Trigger3", true, true)]
    public void The_road_zone_the_truck_crosses_chooses_the_live_road_block_spot(string zoneName, bool first, bool second)
    {
        TruckRoadBlockDetection detector = null!;
        var rig = new TruckRig(extra: (e, r) =>
        {
            detector = r.Truck.SceneObject.AddComponent<TruckRoadBlockDetection>();
            detector.stop1 = e.CreateObject("Spot 1");
            detector.stop2 = e.CreateObject("Spot 2");
            var zone = e.CreateObject(zoneName);
            // Far from the truck's start and the wall, so nothing touches the zone until the test
            // moves the truck there.
            zone.Transform.Position = new Vector3(0f, 1f, -30f);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4f, 4f, 4f);
        });
        rig.Body.Transform.Position = new Vector3(0f, 1f, -30f);
        // Three frames of 1/60 s make 0.05 s, enough for physics steps of 0.02 s to report the
        // contact.
        rig.Step(3);
        Assert.Equal((first, second), (detector.stop1.ActiveSelf, detector.stop2.ActiveSelf));
    }

    [Fact]
    public void The_truck_removes_its_road_block_detector()
    {
        var rig = new TruckRig(extra: (e, r) =>
        {
            var detector = r.Truck.SceneObject.AddComponent<TruckRoadBlockDetection>();
            detector.stop1 = e.CreateObject("Spot 1");
            detector.stop2 = e.CreateObject("Spot 2");
        });
        rig.Truck.removeRoadBlockDetector();
        rig.Step();
        Assert.Null(rig.Truck.GetComponent<TruckRoadBlockDetection>());
    }
}
