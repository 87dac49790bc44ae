/*
 * Builds the round minimap and the camera button below it. BuildMiniMap settles on a map camera,
 * makes sure it renders into a texture, and shows that texture inside a circular frame whose
 * clicks change the map's size. The finished frame is published through MiniMap and given to the
 * game manager, and the guidance pointers are later parented to it.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The minimap in the top-right corner and the camera button under it.
public sealed partial class LevelHud
{
    public const string MiniMapName = "MiniMapCircle";
    public const string CameraButtonName = "Change Camera Button";
    public const int MapTextureSize = 512;

    private static readonly Vector2 MiniMapSmall = new(220f, 220f);
    private static readonly Vector2 MiniMapLarge = new(430f, 430f);
    private static readonly Color MapGround = Palette.MapGrass;

    private void BuildMiniMap(Engine engine, RectTransform root, gameManager gm, LevelHudOptions options)
    {
        MapCamera = options.MapCamera ?? CreateMapCamera(engine, options);
        // A camera that already has a target keeps it, so MapTarget is whatever the camera really
        // renders into and need not be 512 square.
        MapCamera.TargetTexture ??= new RenderTarget(MapTextureSize, MapTextureSize, "Minimap");
        MapTarget = MapCamera.TargetTexture;

        // The frame must take raycasts because it is itself the button; the small round button
        // made below calls the same toggle.
        var frame = UiFactory.Image(root, MiniMapName, Sprite.Circle(UiPalette.PanelInset, Color.White, 4f) with { Shadow = true },
            MiniMapSmall, raycastTarget: true);
        frame.Rect().Place(UiAnchors.TopRight, new Vector2(-20f, -20f));
        var toggle = frame.SceneObject.AddComponent<Button>();
        toggle.Navigable = false;
        toggle.OnClick.AddListener(gm.toggleMinimapSize);
        MiniMapDisplay = frame.SceneObject.AddComponent<MiniMapDisplay>();
        MiniMapDisplay.smallSize = MiniMapSmall;
        MiniMapDisplay.largeSize = MiniMapLarge;

        var map = UiFactory.Image(frame, "Map", Sprite.FromRenderTarget(MapTarget, circular: true));
        // The 6-unit inset is wider than the frame's 4-unit rim, so the rim stays visible around
        // the picture.
        map.Rect().Stretch(6f);
        map.PreserveAspect = true;
        var marker = UiFactory.Icon(frame, "Player Marker", UiIcons.ArrowUp, new Vector2(26f, 26f), UiPalette.Accent);
        var size = UiFactory.RoundButton(frame, "Map Size", UiIcons.Map, 46f, onClick: gm.toggleMinimapSize);
        size.Navigable = false;
        // The anchor is a fraction of the frame, so the button keeps its place on the circle when
        // the size changes: 33 units in from the left and bottom at 220, 64.5 at 430.
        size.Rect().SetAnchored(new Vector2(0.15f, 0.15f), Vector2.Zero, new Vector2(46f, 46f), UiAnchors.Center);

        var view = frame.SceneObject.AddComponent<MiniMapLayerView>();
        view.graphics = [frame, map, marker, size.Image!];

        MiniMap = frame.SceneObject;
        gm.miniMap = MiniMap;
        gm.miniMapClick = MiniMapDisplay;
    }

    /// <summary>
    /// Used when the options bring no camera, so MapViewSize and the ground colour apply only here.
    /// </summary>
    private static Camera CreateMapCamera(Engine engine, LevelHudOptions options)
    {
        var obj = engine.CreateObject("Map Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = options.MapViewSize;
        camera.NearClip = 1f;
        camera.FarClip = 200f;
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.ClearColor = MapGround;
        obj.AddComponent<MiniMapCamera>();
        return camera;
    }

    private void BuildCameraButton(RectTransform root)
    {
        CameraButton = UiFactory.RoundButton(root, CameraButtonName, UiIcons.Camera, 72f);
        // The small map ends 240 below the top edge (20 + 220), which leaves a gap of 22 above
        // this button.
        CameraButton.Rect().Place(UiAnchors.TopRight, new Vector2(-20f, -262f));
    }
}
