/*
 * Carries one lights object through three scenes. The first to start leaves its parent, writes a
 * log line and outlives scene loads, while a later one stays an ordinary object and goes with its
 * scene. The choice rests on the static created flag, which must be unset when the test begins.
 */
using Haulvex.Game.Util;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Game.Tests.Util;

public class DontDestroyLightsTests
{
    [Fact]
    public void Only_the_first_lights_object_of_the_run_survives_scene_loads()
    {
        var e = TestEngine.Load(engine =>
        {
            var rig = engine.CreateObject("Rig");
            engine.CreateObject("Lights", rig.Transform).AddComponent<dont_destroy_lights>();
        });
        var log = (MemoryLog)e.Log;
        var first = e.Get("Lights");
        Assert.Single(log.Lines, l => l.Contains("'Lights'"));
        Assert.Null(first.Transform.Parent);

        e.LoadSceneNow("Second", engine => engine.CreateObject("Lights 2").AddComponent<dont_destroy_lights>());
        var second = e.Get("Lights 2");
        Assert.True(first.Exists());
        // Still the one line from the first object: the second logs nothing.
        Assert.Single(log.Lines);

        e.LoadSceneNow("Third", engine => engine.CreateObject("Floor"));
        Assert.True(first.Exists());
        Assert.False(second.Exists());
        Assert.True(dont_destroy_lights.created);
    }
}
