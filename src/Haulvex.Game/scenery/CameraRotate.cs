using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Swings the follow camera's orbit pivot about the vertical axis while the touch area is held,
/// by the horizontal pointer movement ("Mouse X"). The yaw starts at 0 and is never read back
/// from the pivot, so with the limits on the first drag frame jumps it to the nearer limit (−67°).
/// </summary>
public sealed class CameraRotate : Component
{
    private bool clicked;

    /// <summary>Orbit sensitivity; set to 75 when started, whatever the scene holds.</summary>
    public float xSpeed;
    public float minXLimit = -160f;
    public float maxXlimit = -67f;
    public bool limitCamera = true;

    private float InputX;
    private float Xrotation;

    /// <summary>Set in the scene; not used by the orbit.</summary>
    public SceneObject SmoothFollowCamera = null!;
    public SceneObject RotatePanel = null!;
    public SceneObject CarCamObj = null!;

    protected override void OnStarted() => xSpeed = 75f;

    /// <summary>Press on the touch area.</summary>
    public void Click1() => clicked = true;

    /// <summary>Release of the touch area.</summary>
    public void click2() => clicked = false;

    protected override void OnLateUpdate()
    {
        if (!clicked) return;
        InputX = Engine.Input.GetAxis("Mouse X") * xSpeed * Time.DeltaTime;
        Xrotation += InputX;
        if (limitCamera)
        {
            // Lower limit first, then the upper one, so limits set the wrong way round cannot throw.
            if (Xrotation < minXLimit) Xrotation = minXLimit;
            else if (Xrotation > maxXlimit) Xrotation = maxXlimit;
        }
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = angles with { Y = Xrotation };
    }
}
