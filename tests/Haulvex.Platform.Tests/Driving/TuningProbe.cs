/*
 * Drives the rig's car to three ground targets with an autopilot solution and prints frames, final
 * position, speed and log, leaving the result to be read rather than asserted.
 */
using System.Numerics;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Input;
using Xunit.Abstractions;

namespace Haulvex.Platform.Tests.Driving;

[Collection(DrivingCollection.Name)]
public class TuningProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(15f, 25f)]
    [InlineData(0f, -15f)]
    [InlineData(-20f, 5f)]
    public void Probe(float x, float z)
    {
        using var rig = new DrivingRig();
        var runner = rig.Engine.CreateObject("Auto").AddComponent<AutopilotRunner>();
        runner.onlyWithAutopilotOption = false;
        runner.solution = new Solution().DriveTo(new Vector3(x, 0, z));
        // 3000 frames is 50 s of game time; a run still going then prints −1.
        int frames = rig.StepUntil(() => !runner.IsRunning, 3000);
        output.WriteLine($"frames {frames} pos {rig.Position} v {rig.Car.SpeedKmh:F2} failed {runner.HasFailed} {runner.FailureReason}");
        foreach (var l in rig.Log.Lines) output.WriteLine(l);
    }
}
