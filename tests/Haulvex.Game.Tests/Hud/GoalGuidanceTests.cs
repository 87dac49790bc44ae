using System.Numerics;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Hud;

public sealed class GoalGuidanceTests
{
    [Fact]
    public void Through_a_whole_level_the_goal_follows_each_stage_from_the_first_second()
    {
        var rig = new GameRig(GameScenes.Create(), autopilot: true);
        rig.Engine.MakeCurrent();
        rig.Engine.LoadSceneNow(rig.Engine.SceneList.IndexOf("Level4"));
        rig.Step();
        var beacon = rig.Engine.FindObjectOfType<GoalBeacon>()!;
        Assert.NotNull(beacon.current);

        var goals = new List<string>();
        int goalless = 0;
        while (rig.Report.Outcome == RunOutcome.None && rig.Engine.Time.FrameCount < 60 * 200)
        {
            rig.Step();
            if (beacon.current is not { } goal)
            {
                goalless++;
                continue;
            }
            if (goals.Count == 0 || goals[^1] != goal.SceneObject.Name) goals.Add(goal.SceneObject.Name);
            // The column stands on the goal while the vehicle is away from it.
            if (beacon.beacon!.ActiveSelf) Assert.True(GoalBeacon.FlatDistance(goal.Transform.Position, beacon.beacon.Transform.Position) < 0.05f);
        }

        Assert.Equal(RunOutcome.Cleared, rig.Report.Outcome);
        // Pallet, its place on the truck, the next pallet, its place, then park at the truck.
        Assert.Equal(["Arrow", "Drop Marker L1", "Arrow", "Drop Marker R1", "Lifter Stop Marker"], goals);
        Assert.True(goalless <= 4, $"{goalless} frames without a goal");
    }

    /// <summary>A HUD with a vehicle at the origin looking +Z, its camera tagged as the main one, and one goal.</summary>
    private static (GameRig Rig, LevelHud Hud, SceneObject Goal) LoadWithGoal(Vector3 goalAt)
    {
        var rig = new GameRig();
        LevelHud hud = null!;
        SceneObject goal = null!;
        rig.Load("Level3", e =>
        {
            var player = e.CreateObject("Player Vehicle");
            player.Tag = "Player";
            var camera = e.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 3f, -6f);
            camera.AddComponent<Camera>();
            goal = e.CreateObject("Stop");
            goal.Transform.Position = goalAt;
            GoalMarker.Mark(goal);
            hud = LevelHud.Build(e, new LevelHudOptions { MapViewSize = 40f });
        });
        rig.Step(3);
        return (rig, hud, goal);
    }

    [Fact]
    public void A_goal_behind_the_camera_gets_the_edge_arrow_and_the_map_rim_arrow_until_it_comes_into_view()
    {
        var (rig, hud, goal) = LoadWithGoal(new Vector3(0f, 0f, -80f));
        var pointers = hud.GoalPointers;

        Assert.True(pointers.edgeShown);
        // Straight behind: the arrow sits at the bottom of the screen, pointing down.
        Assert.InRange(pointers.edgeArrow.AnchoredPosition.Y, 60f, 70f);
        Assert.Equal("80 m", pointers.edgeDistance.Content);
        Assert.True(pointers.mapArrow.SceneObject.ActiveSelf);
        Assert.False(pointers.mapPin.SceneObject.ActiveSelf);
        Assert.All(pointers.routeDots, dot => Assert.True(dot.SceneObject.ActiveSelf));

        goal.Transform.Position = new Vector3(0f, 0f, 17f);
        rig.Step(2);
        Assert.False(pointers.edgeShown);
        Assert.True(pointers.mapPin.SceneObject.ActiveSelf);
        Assert.False(pointers.mapArrow.SceneObject.ActiveSelf);
        // Ahead of the vehicle: the pin is above the map's middle, where the vehicle is.
        Assert.True(pointers.mapPin.AnchoredPosition.Y > 20f);

        // Near and on screen: the tag stands over the goal, pointing down, counting the metres left.
        var farTag = pointers.edgeArrow.AnchoredPosition;
        goal.Transform.Position = new Vector3(0f, 0f, 10f);
        rig.Step(2);
        Assert.True(pointers.edgeShown);
        Assert.Equal("10 m", pointers.edgeDistance.Content);
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Assert.True(MathF.Abs(Quaternion.Dot(down, pointers.edgeIcon.Transform.LocalRotation)) > 0.999f, "the tag points down at the goal");
        Assert.NotEqual(farTag, pointers.edgeArrow.AnchoredPosition);

        // A result panel takes every pointer away.
        rig.Manager.lvlComplete.showPanel();
        goal.Transform.Position = new Vector3(0f, 0f, -80f);
        rig.Step(2);
        Assert.False(pointers.edgeShown);
        Assert.False(pointers.mapPin.SceneObject.ActiveSelf);
        Assert.False(pointers.mapArrow.SceneObject.ActiveSelf);
    }
}
