using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Levels;

// The stone site's machine controls: the kinematic bucket, the joints on the digging panel, the views.
public sealed partial class StoneSite
{
    /// <summary>
    /// Makes the bucket a kinematic body (it moves as its joint turns it and carries the stones by its
    /// walls) with its trigger on the bucket sensor layer and the bucket check on it; wires the
    /// boom, arm and bucket joints and the swing to the digging panel; builds the high chase view,
    /// the side view and the HUD. The driving panel is hidden: the machine digs where it stands.
    /// </summary>
    private static Prefabs.LevelHud BuildControls(LevelKit kit, ExcavatorParts excavator, StoneSiteOptions options, out ExcavatorPanelParts panel)
    {
        var engine = kit.Engine;
        var bucketBody = excavator.Bucket.SceneObject.AddComponent<Rigidbody>();
        bucketBody.IsKinematic = true;
        bucketBody.Mass = 400f;
        excavator.BucketMouth.SceneObject.Layer = StoneLayers.BucketSensor;
        excavator.BucketMouth.SceneObject.AddComponent<BucketChecking>();

        var camera = kit.ChaseCamera(excavator.Root);
        // Behind and to the right of the cab, turning with the upper body and looking past the boom
        // at the bucket, so the stones in it and under it show.
        camera.Chase.target = PrefabParts.Empty(engine, "Work View", excavator.UpperBody, new Vector3(-2.4f, 0f, 0.5f), new Vector3(0f, 24f, 0f));
        camera.Chase.distance = 7f;
        camera.Chase.height = 6.5f;
        camera.Chase.lookHeight = -1f;
        camera.Chase.lookAhead = 4.5f;
        var hud = kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(options.SceneName),
            MapViewSize = 16f,
            Controls = HudControls.Excavator,
            ObjectiveIcon = options.ObjectiveIcon,
        }, camera);
        // No driving here: the driving panel stays hidden from the start (and binds nothing), so the
        // HUD's camera button steps the chase camera's views itself.
        kit.Controls.SceneObject.SetActive(false);
        hud.BindCameraButton(camera.Rig.ChangeCamera);
        panel = ExcavatorPanel.Build(kit.ControlsCanvas);
        var side = BucketSideCamera.Build(engine, excavator, kit.ControlsCanvas);
        panel.SwitchButton.OnClick.AddListener(side.ToggleLarge);
        panel.SwitchButton.SceneObject.SetActive(true);

        // The sand levels' joints (their wide boom and bucket ranges reach the pile and the bins) and swing.
        ExcaSandSite.WireJoints(excavator, panel);
        ExcaSandSite.WireSwing(excavator, panel);
        return hud;
    }
}
