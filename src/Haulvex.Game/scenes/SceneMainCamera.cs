using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes;

/// <summary>The main camera of a scene that does not use the level kit's chase camera (the menu, the showcase, the driving yard).</summary>
public static class SceneMainCamera
{
    /// <summary>
    /// "Main Camera", tagged as the main camera, drawing from 0.3 m out to <paramref name="farClip"/>;
    /// with <paramref name="levelLook"/>, as the levels' chase camera draws: the minimap's dots (layer
    /// "IgnoreMainCamera") left out and the picture colour graded.
    /// </summary>
    public static Camera Create(Engine engine, float fieldOfView, float farClip, bool levelLook)
    {
        var obj = engine.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = farClip;
        if (levelLook)
        {
            camera.SetLayerDrawn(SceneLayers.IgnoreMainCamera, false);
            obj.AddComponent<ColorGrading>();
        }
        return camera;
    }
}
