using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Bobs and turns a marker arrow above its stop. Such an arrow shows where the player is sent, so it
/// is a goal of the level's guidance too, unless the marker it belongs to is one already.
/// </summary>
public sealed class MarkerHover : Component
{
    public float bobHeight = 0.3f;
    public float bobSpeed = 2.4f;
    public float turnSpeed = 70f;

    private Vector3 home;

    protected override void OnCreated()
    {
        if (SceneObject.GetComponentInParent<GoalMarker>() is null) GoalMarker.Mark(SceneObject);
    }

    protected override void OnStarted() => home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = (float)Time.Time;
        Transform.LocalPosition = home + new Vector3(0f, MathF.Sin(t * bobSpeed) * bobHeight, 0f);
        Transform.LocalRotation = EulerMath.FromEuler(0f, t * turnSpeed % 360f, 0f);
    }
}
