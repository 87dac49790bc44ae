using System.Collections;
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Scenery;

/// <summary>
/// A guidance arrow that bobs up and down in steps of 0.6 while turning 10° per step. It first sinks
/// from where it was placed, then swings between ±0.6 × (<see cref="maxArrowDistance"/> + 1) around it.
/// </summary>
public sealed class ArrowController : Component
{
    private const float StepHeight = 0.6f;
    private const float StepTurnDegrees = 10f;

    public int maxArrowDistance = 5;
    public float ArrowUpDownDuration = 0.1f;

    private int minArrowDistance;
    private int y_default;
    private bool dec;

    /// <summary>The step's wait, made again only when <see cref="ArrowUpDownDuration"/> changes: one per step would be garbage.</summary>
    private Wait? stepWait;
    private float stepWaitSeconds;

    protected override void OnStarted()
    {
        y_default = 0;
        minArrowDistance = -maxArrowDistance;
        dec = true;
        StartSequence(ArrowTrans());
    }

    /// <summary>One sequence that loops for as long as the arrow is shown: wait, then one step.</summary>
    private IEnumerator ArrowTrans()
    {
        while (true)
        {
            // A zero wait would step again at once; a frame is the shortest step.
            yield return ArrowUpDownDuration > 0f ? StepWait() : null;
            Step();
        }
    }

    private Wait StepWait()
    {
        if (stepWait is null || stepWaitSeconds != ArrowUpDownDuration)
        {
            stepWaitSeconds = ArrowUpDownDuration;
            stepWait = Wait.Seconds(ArrowUpDownDuration);
        }
        return stepWait;
    }

    private void Step()
    {
        if (dec)
        {
            y_default -= 1;
            Transform.LocalPosition -= new Vector3(0f, StepHeight, 0f);
            if (y_default < minArrowDistance) dec = false;
        }
        else
        {
            y_default += 1;
            Transform.LocalPosition += new Vector3(0f, StepHeight, 0f);
            if (y_default > maxArrowDistance) dec = true;
        }
        Transform.LocalEulerAngles += new Vector3(0f, StepTurnDegrees, 0f);
    }
}
