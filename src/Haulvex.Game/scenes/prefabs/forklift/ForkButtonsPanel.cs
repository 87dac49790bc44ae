using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The four on-screen fork buttons at the bottom of the screen, left of the pedals (the right thumb
/// works both): fork up ("Fork Up Button") over fork down, spread over close, each bound to the forklift's press and release
/// handlers, plus the keys (R, F, Q, E and the D-pad) that press the same buttons.
/// </summary>
public static class ForkButtonsPanel
{
    public const float Diameter = 92f;

    public static Button[] Build(Component parent, LifterController lifter)
    {
        var root = UiFactory.Element(parent, "Fork Controls");
        var up = Make(root, LifterController.ForkUpButtonName, UiIcons.ForkUp, new Vector2(-316f, 140f), lifter.upButtonClick, lifter.upButtonReleased);
        var down = Make(root, ForkButtonKeys.ForkDownButtonName, UiIcons.ForkDown, new Vector2(-316f, 38f), lifter.downButtonClick, lifter.downButtonReleased);
        var spread = Make(root, ForkButtonKeys.SpreadButtonName, UiIcons.Spread, new Vector2(-420f, 140f), lifter.BtnExpandON_Press, lifter.BtnExpandOFF_Press);
        var close = Make(root, ForkButtonKeys.CloseButtonName, UiIcons.Close, new Vector2(-420f, 38f), lifter.BtnInwardON_Press, lifter.BtnInwardOFF_Press);
        var keys = root.SceneObject.AddComponent<ForkButtonKeys>();
        keys.lifter = lifter;
        return [up, down, spread, close];
    }

    private static Button Make(RectTransform root, string name, string icon, Vector2 at, Action press, Action release)
    {
        var button = UiFactory.RoundButton(root, name, icon, Diameter, UiPalette.Accent);
        button.Rect().Place(UiAnchors.BottomRight, at);
        button.Navigable = false;
        button.OnPress.AddListener(press);
        button.OnRelease.AddListener(release);
        return button;
    }
}
