/*
 * Adds the parts that the general wiring of MissionRig does not supply for three of the scripts.
 * It is passed as the rig's callback, so it runs after that wiring and before the scene comes to
 * life; other scripts pass through unchanged.
 */
using Haulvex.Game.Missions;
using Haulvex.Game.Vehicles;

namespace Haulvex.Game.Tests.Missions;

/// <summary>The scene parts a script needs beyond plain objects, added while its rig is built.</summary>
internal static class MissionFixtures
{
    public static void Prepare(MissionRig rig)
    {
        switch (rig.Script)
        {
            case Level4 level4:
                level4.gobtrali.AddComponent<TrolleyAnimation>().Enabled = false;
                break;
            case Level11 level11:
                var second = rig.MakeForklift("SecondForklift");
                // Starts hidden, since the hand-over from the truck is what activates it. The
                // rig's Lifter remains the first forklift.
                second.SceneObject.SetActive(false);
                level11.secondForkLift = second.SceneObject;
                break;
            case Level5 level5:
                rig.Script.SceneObject.AddComponent<DrivingButtons>();
                // SceneFill skips references declared nullable, so the forklift path's objects are
                // assigned by hand.
                var e = rig.Engine;
                level5.ltController = rig.Lifter;
                level5.cam = rig.Chase;
                level5.tempLifter = e.CreateObject("tempLifter");
                level5.lifterStop2 = e.CreateObject("lifterStop2");
                level5.lifterStop2.SetActive(false);
                level5.forkCamera = e.CreateObject("forkCamera");
                level5.forkCameraBorder = e.CreateObject("forkCameraBorder");
                break;
        }
    }
}
