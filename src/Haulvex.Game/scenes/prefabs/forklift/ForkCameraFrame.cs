using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The frame and caption drawn round the fork camera's picture; shown while the camera's object is active.</summary>
public sealed class ForkCameraFrame : Component
{
    public SceneObject forkCamera = null!;
    public Image[] images = [];
    public Text? caption;

    protected override void OnLateUpdate()
    {
        bool shown = forkCamera.Exists() && forkCamera.ActiveInHierarchy;
        foreach (var image in images)
            if (image.Enabled != shown) image.Enabled = shown;
        if (caption is not null && caption.Enabled != shown) caption.Enabled = shown;
    }
}
