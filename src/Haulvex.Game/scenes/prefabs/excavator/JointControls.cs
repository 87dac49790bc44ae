using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// One joint's controls on the digging panel: its UP and DOWN hold buttons and its lever picture in
/// three states (forward, neutral, reverse), which the joint shows and hides itself.
/// </summary>
public sealed record JointControls(Button Up, Button Down, SceneObject ForwardImage, SceneObject NeutralImage, SceneObject ReverseImage)
{
    /// <summary>Binds the press and release of both buttons to the joint's handlers.</summary>
    public void Bind(Action upPress, Action upRelease, Action downPress, Action downRelease)
    {
        Up.OnPress.AddListener(upPress);
        Up.OnRelease.AddListener(upRelease);
        Down.OnPress.AddListener(downPress);
        Down.OnRelease.AddListener(downRelease);
    }
}
