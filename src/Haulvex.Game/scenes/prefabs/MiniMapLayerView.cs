using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Makes the minimap's layer mean something on screen: on the layer the main view skips
/// ("IgnoreMainCamera", where the level controller's hideMiniMap puts it) its graphics are not
/// drawn and take no taps; on any other layer they are. Its object stays active throughout.
/// </summary>
public sealed class MiniMapLayerView : Component
{
    public Graphic[] graphics = [];

    private bool? shown;

    protected override void OnLateUpdate()
    {
        bool show = SceneObject.Layer != SceneLayers.IgnoreMainCamera;
        if (shown == show) return;
        shown = show;
        foreach (var g in graphics)
            if (!g.IsDestroyed) g.Enabled = show;
    }
}
