/*
 * Checks which goal GoalBeacon makes current and where its column stands. Yard builds a scene with
 * a tagged player, the beacon and a set of marked goals, then steps one frame so that a first
 * choice has been made. The tests change the scene by showing, hiding, destroying or adding goals
 * or by moving the player, step again, and read the result through Current and the column's active
 * state. A change counts only after a step, as the choice is made while frames run.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Scenery;

public sealed class GoalBeaconTests
{
    /// <summary>A player at the origin, a beacon with its column, and goals named by their place.</summary>
    private sealed class Yard
    {
        public readonly Engine Engine;
        /// <summary>
        /// Beacon and Player are filled in by the scene callback inside the constructor, so neither
        /// is null once a Yard exists.
        /// </summary>
        public GoalBeacon Beacon = null!;
        public SceneObject Player = null!;
        public readonly Dictionary<string, GoalMarker> Goals = new();

        public Yard(params (string Name, Vector3 At, int Priority, bool Active)[] goals)
        {
            Engine = TestEngine.Load(e =>
            {
                Player = e.CreateObject("Vehicle");
                Player.Tag = GoalBeacon.PlayerTag;
                foreach (var (name, at, priority, active) in goals)
                {
                    var obj = e.CreateObject(name);
                    obj.Transform.Position = at;
                    // Names must be unique within a Yard: a repeated name would replace the
                    // earlier marker here while its object stayed in the scene.
                    Goals[name] = GoalMarker.Mark(obj, priority);
                    // Marking comes before hiding, so goals that start inactive already carry
                    // their marker and a test only has to show them later.
                    obj.SetActive(active);
                }
                Beacon = e.CreateObject("Beacon").AddComponent<GoalBeacon>();
                Beacon.beacon = e.CreateObject("Column");
            });
            Engine.Step();
        }

        /// <summary>
        /// Null when no goal is current, which the tests use to tell that nothing was chosen.
        /// </summary>
        public string? Current => Beacon.current?.SceneObject.Name;
    }

    /// <summary>
    /// From the player at the origin the goals are 5, 30, 50 and 40 away. The drop place at 50 wins
    /// by being newest and the stage arrow at 40 by its priority, so distance decides only between
    /// the two stops that were there from the start.
    /// </summary>
    [Fact]
    public void The_nearest_goal_leads_until_a_stage_brings_up_a_new_one_and_a_stage_arrow_beats_both()
    {
        var yard = new Yard(("Near stop", new(5f, 0f, 0f), GoalMarker.GoalPriority, true),
            ("Far stop", new(0f, 0f, 30f), GoalMarker.GoalPriority, true),
            ("Drop place", new(0f, 0f, 50f), GoalMarker.GoalPriority, false),
            ("Go here", new(-40f, 0f, 0f), GoalMarker.StageArrowPriority, false));
        Assert.Equal("Near stop", yard.Current);

        // A later stage shows the drop place: the newest goal wins although it is the farthest.
        yard.Goals["Drop place"].SceneObject.SetActive(true);
        yard.Engine.Step();
        Assert.Equal("Drop place", yard.Current);

        yard.Goals["Go here"].SceneObject.SetActive(true);
        yard.Engine.Step();
        Assert.Equal("Go here", yard.Current);

        // Goals that go away hand over to the next best; none left, no goal and no column.
        yard.Engine.Destroy(yard.Goals["Go here"].SceneObject);
        yard.Goals["Drop place"].SceneObject.SetActive(false);
        yard.Engine.Step(2);
        Assert.Equal("Near stop", yard.Current);
        yard.Goals["Near stop"].SceneObject.SetActive(false);
        yard.Goals["Far stop"].SceneObject.SetActive(false);
        yard.Engine.Step();
        Assert.Null(yard.Current);
        // The column has to go too, or it would stay standing on a goal that no longer counts.
        Assert.False(yard.Beacon.beacon!.ActiveSelf);
    }

    [Fact]
    public void The_column_stands_on_the_goal_and_hides_when_the_vehicle_is_next_to_it()
    {
        var yard = new Yard(("Stop", new(20f, 1f, 0f), GoalMarker.GoalPriority, true));
        Assert.True(yard.Beacon.beacon!.ActiveSelf);
        Assert.Equal(new Vector3(20f, 1f, 0f), yard.Beacon.beacon.Transform.Position);

        // This leaves a gap along x of half a unit less than nearDistance, whatever that setting
        // is.
        yard.Player.Transform.Position = new Vector3(20f - yard.Beacon.nearDistance + 0.5f, 0f, 0f);
        yard.Engine.Step();
        Assert.False(yard.Beacon.beacon.ActiveSelf);
        // Only the column is hidden by closeness; the goal itself stays current.
        Assert.Equal("Stop", yard.Current);
    }

    /// <summary>
    /// At x = 1 West is 11 away and East 9.5, and a lead of 1.5 is not enough to switch. At x = 2.5
    /// the distances are 12.5 and 8, and a lead of 4.5 is. A new switching margin has to keep both
    /// cases true.
    /// </summary>
    [Fact]
    public void Two_goals_at_about_the_same_distance_do_not_take_turns()
    {
        var yard = new Yard(("West", new(-10f, 0f, 0f), GoalMarker.GoalPriority, true),
            ("East", new(10.5f, 0f, 0f), GoalMarker.GoalPriority, true));
        Assert.Equal("West", yard.Current);

        // Drifting east past the middle keeps West until East is clearly nearer.
        yard.Player.Transform.Position = new Vector3(1f, 0f, 0f);
        yard.Engine.Step();
        Assert.Equal("West", yard.Current);
        yard.Player.Transform.Position = new Vector3(2.5f, 0f, 0f);
        yard.Engine.Step();
        Assert.Equal("East", yard.Current);
    }

    /// <summary>
    /// The marker is created outside the scene callback and after the beacon has already run with
    /// no goals, so a list of goals gathered once at the start would miss it.
    /// </summary>
    [Fact]
    public void A_goal_made_after_the_level_started_is_found_on_the_next_frame()
    {
        var yard = new Yard();
        Assert.Null(yard.Current);
        yard.Engine.MakeCurrent();
        var late = yard.Engine.CreateObject("Late stop");
        late.Transform.Position = new Vector3(0f, 0f, 12f);
        GoalMarker.Mark(late);
        yard.Engine.Step();
        Assert.Equal("Late stop", yard.Current);
    }
}
