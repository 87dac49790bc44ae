using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// A short message shown over the menu for a few seconds and then faded out (the share button's
/// "Copied to the clipboard: ..."). Runs on unscaled time.
/// </summary>
public sealed class ToastMessage : Component
{
    public const float FadeSeconds = 0.4f;

    /// <summary>The pill that holds the message; hidden while no message is up.</summary>
    public Image Panel = null!;
    public Text Label = null!;
    public float ShowSeconds = 3f;

    private float remaining;

    public bool IsShowing => Panel.SceneObject.ActiveSelf;

    /// <summary>A toast on <paramref name="canvas"/>: a one-line pill of <paramref name="size"/>, centred <paramref name="fromTop"/> below the top.</summary>
    public static ToastMessage Build(Canvas canvas, string name, Vector2 size, float fromTop)
    {
        var toast = canvas.SceneObject.AddComponent<ToastMessage>();
        var pill = UiFactory.Image(canvas, name, Sprite.Rounded(UiPalette.PanelInset.WithAlpha(0.94f), 24f) with
        {
            Border = UiPalette.Accent,
            BorderWidth = 2f,
            Shadow = true,
        }, size);
        pill.Rect().Place(UiAnchors.Top, new Vector2(0f, -fromTop), new Vector2(0.5f, 0.5f));
        var label = UiFactory.Label(pill, "Message", "", 22, UiPalette.Text);
        label.MinFontSize = 14;
        label.Wrap = false;
        label.Rect().Stretch(16f);
        toast.Panel = pill;
        toast.Label = label;
        return toast;
    }

    public void Show(string message)
    {
        Label.Content = message;
        remaining = ShowSeconds;
        Panel.SceneObject.SetActive(true);
        SetAlpha(1f);
    }

    protected override void OnCreated() => Panel.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (!IsShowing) return;
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
        {
            Panel.SceneObject.SetActive(false);
            return;
        }
        SetAlpha(Math.Clamp(remaining / FadeSeconds, 0f, 1f));
    }

    private void SetAlpha(float alpha)
    {
        Panel.Alpha = alpha;
        Label.Alpha = alpha;
    }
}
