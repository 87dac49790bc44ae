/*
 * Tests two scene components: one keeps active the area nearest to its own object, the other
 * switches a helper object on according to a stored setting. The tests share a factory that pairs
 * a new engine with an in-memory settings store; each then loads a small scene, steps it and reads
 * which objects are active.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Tests.Vehicles;

public class SmallComponentsTests
{
    /// <summary>
    /// Hands back the store as well as the engine, so a test can write settings before it loads the
    /// scene that depends on them.
    /// </summary>
    private static Engine NewEngine(out MemorySettingsStore settings)
    {
        settings = new MemorySettingsStore(new MemoryLog());
        return TestEngine.Create(settings: settings);
    }

    [Fact]
    public void The_nearest_traffic_area_is_the_only_active_one_and_a_tie_keeps_the_lower_index()
    {
        var e = NewEngine(out _);
        TrafficAreaController traffic = null!;
        var areas = new SceneObject[3];
        e.LoadSceneNow("Traffic", s =>
        {
            // Areas 1 and 2 are equally near (5 m), area 0 farther (8 m).
            areas[0] = s.CreateObject("Area 0");
            areas[0].Transform.Position = new Vector3(8f, 0f, 0f);
            areas[1] = s.CreateObject("Area 1");
            areas[1].Transform.Position = new Vector3(0f, 0f, 5f);
            areas[2] = s.CreateObject("Area 2");
            areas[2].Transform.Position = new Vector3(0f, 0f, -5f);
            traffic = s.CreateObject("Traffic").AddComponent<TrafficAreaController>();
            traffic.Areas = areas;
        });
        e.Step();

        Assert.Equal(1, traffic.lastAreaNumber);
        Assert.Equal([false, true, false], areas.Select(a => a.ActiveSelf));

        // Nothing changes while the same area stays nearest, even when another is switched on meanwhile.
        areas[0].SetActive(true);
        e.Step();
        Assert.True(areas[0].ActiveSelf);

        // From z = -3 area 2 is 2 m away, area 1 is 8 m and area 0 about 8.5 m. The nearest index
        // changes, so the areas are set again and area 0, switched on by hand above, goes off too.
        traffic.Transform.Position = new Vector3(0f, 0f, -3f);
        e.Step();
        Assert.Equal(2, traffic.lastAreaNumber);
        Assert.Equal([false, false, true], areas.Select(a => a.ActiveSelf));
    }

    /// <summary>
    /// In the last row the helper is already active and 0 is stored: it stays on, so the component
    /// leaves the object alone rather than switching it off.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(null, false, false)]
    [InlineData(0, true, true)]
    public void The_automatic_control_helper_is_switched_on_only_for_a_player_who_accepted_it(int? stored, bool activeInScene, bool activeAfter)
    {
        var e = NewEngine(out var settings);
        // The null row writes nothing, so a missing key is tested and must act like a stored 0.
        if (stored is int v) settings.SetInt(SettingsKeys.AutoControllHelp, v);
        SceneObject helper = null!;
        e.LoadSceneNow("Level7", s =>
        {
            helper = s.CreateObject("Auto control");
            helper.SetActive(activeInScene);
            s.CreateObject("Dealer").AddComponent<autoControllerDealer>().helperGO = helper;
        });
        e.Step();

        Assert.Equal(activeAfter, helper.ActiveSelf);
    }
}
