using System.Globalization;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// Brings several joints to their angles at once through their hold buttons only, as a player with
/// a finger on each would: each joint's button towards its target is held, the other let go; a
/// joint within its tolerance lets go of both. Since the joints speed up the longer a button is
/// held, a joint that would pass its target within the next step (judged by how far it turned in
/// the last frame) is let go and pressed again, so it creeps in from rest. Done once every joint
/// has stayed within its tolerance for a few frames.
/// </summary>
public sealed class PoseGoal : AutopilotGoal
{
    private const int SettledFrames = 3;

    private readonly JointTurn[] joints;
    private readonly float[] lastAngles;
    private readonly Button?[] increase;
    private readonly Button?[] decrease;
    private int settled;

    public PoseGoal(string what, params JointTurn[] joints)
    {
        if (joints.Length == 0) throw new ArgumentException("a pose needs at least one joint", nameof(joints));
        What = what;
        this.joints = joints;
        lastAngles = new float[joints.Length];
        increase = new Button?[joints.Length];
        decrease = new Button?[joints.Length];
    }

    public string What { get; }

    public IReadOnlyList<JointTurn> Joints => joints;

    public override string Description =>
        "pose " + What + " (" + string.Join(", ", joints.Select(j => j.TargetDegrees.ToString("0.#", CultureInfo.InvariantCulture))) + ")";

    public override void Start(AutopilotContext context)
    {
        settled = 0;
        for (int i = 0; i < joints.Length; i++) lastAngles[i] = joints[i].CurrentDegrees();
    }

    public override bool Update(AutopilotContext context)
    {
        bool all = true;
        for (int i = 0; i < joints.Length; i++)
        {
            var joint = joints[i];
            float angle = joint.CurrentDegrees();
            float step = MathF.Abs(EulerMath.Wrap180(angle - lastAngles[i]));
            lastAngles[i] = angle;
            float error = joint.Error();
            var up = increase[i] = Usable(context, increase[i], joint.IncreaseButton);
            var down = decrease[i] = Usable(context, decrease[i], joint.DecreaseButton);
            if (MathF.Abs(error) <= joint.ToleranceDegrees)
            {
                context.Hold(up, false);
                context.Hold(down, false);
                continue;
            }
            all = false;
            var toward = error > 0f ? up : down;
            var away = error > 0f ? down : up;
            context.Hold(away, false);
            // About to pass the target at this speed: let go (it stops at once) and creep in from rest.
            bool coast = step > 0f && MathF.Abs(error) <= step * 1.5f;
            context.Hold(toward, !coast);
        }
        settled = all ? settled + 1 : 0;
        return settled >= SettledFrames;
    }

    private static Button? Usable(AutopilotContext context, Button? cached, string name) =>
        cached is { IsDestroyed: false, IsAvailable: true } ? cached : context.FindButton(name);
}
