using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Missions;

/// <summary>
/// The animation player of Level4's trolley: while enabled it rolls its object back and forth along
/// <see cref="localPath"/> (local positions) at <see cref="speed"/>, turned to face where it rolls.
/// The level script enables and disables it; the scene places it disabled.
/// </summary>
public sealed class TrolleyAnimation : Component
{
    public Vector3[] localPath = [];

    /// <summary>Metres per second along the path.</summary>
    public float speed = 1.5f;

    private int target = 1;
    private int direction = 1;

    /// <summary>The animation player on <paramref name="trolley"/>; a trolley without one is a scene error.</summary>
    public static TrolleyAnimation Of(SceneObject trolley) =>
        trolley.GetComponent<TrolleyAnimation>()
        ?? throw new SceneError($"the trolley '{trolley.Path}' has no TrolleyAnimation");

    protected override void OnUpdate()
    {
        if (localPath.Length < 2) return;
        float travel = speed * Time.DeltaTime;
        // Bounded, so a path of coinciding points cannot hold the frame.
        for (int leg = 0; travel > 0f && leg < 2 * localPath.Length; leg++)
        {
            var here = Transform.LocalPosition;
            var goal = localPath[target];
            var toGoal = goal - here;
            float left = toGoal.Length();
            if (left > 1e-5f)
            {
                Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(toGoal.X, toGoal.Z) * 180f / MathF.PI, 0f);
            }
            if (left > travel)
            {
                Transform.LocalPosition = here + toGoal / left * travel;
                return;
            }
            Transform.LocalPosition = goal;
            travel -= left;
            if (target + direction < 0 || target + direction >= localPath.Length) direction = -direction;
            target += direction;
        }
    }
}
