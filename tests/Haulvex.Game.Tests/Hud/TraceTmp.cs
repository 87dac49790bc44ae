/*
 * Lets the autopilot play the practice level and writes the steering and throttle axes to a text
 * file whenever they change noticeably, stopping at an outcome or after 60 seconds.
 */
using System.Globalization;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Hosting;
namespace Haulvex.Game.Tests.Hud;
[Collection(Haulvex.Game.Tests.Flow.FlowCollection.Name)]
public sealed class TraceTmp
{
    [Fact]
    public void Trace()
    {
        var rig = new HudRig(autopilot: true);
        rig.Load(PracticeLevel.SceneName, PracticeLevel.Build, buildIndex: 3);
        var lines = new List<string>();
        // Far from any real axis reading, so the first frame is always recorded.
        float lh = 99, lv = 99;
        while (rig.Report.Outcome == RunOutcome.None && rig.Engine.Time.Time < 60)
        {
            rig.Step();
            float h = rig.Engine.Input.GetAxis("Horizontal"), v = rig.Engine.Input.GetAxis("Vertical");
            // A return to exactly zero is recorded even below the threshold: from 0.04 to 0 is a
            // change of only 0.04, yet the release would otherwise be lost.
            if (MathF.Abs(h - lh) > 0.05f || MathF.Abs(v - lv) > 0.05f || (h == 0 && lh != 0) || (v == 0 && lv != 0))
            {
                double t = rig.Engine.Time.UnscaledTime;
                lines.Add(string.Format(CultureInfo.InvariantCulture, "{0:0.000} axis Horizontal {1:0.00}\n{0:0.000} axis Vertical {2:0.00}", t, h, v));
                lh = h; lv = v;
            }
        }
        File.WriteAllText("/tmp/trace.txt", string.Join("\n", lines) + "\n");
    }
}
