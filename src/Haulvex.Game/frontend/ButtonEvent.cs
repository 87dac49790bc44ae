using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>Logs "button event" each time its button is clicked (a diagnostic aid bound in scenes).</summary>
public sealed class ButtonEvent : Component
{
    public const string LogLine = "button event";

    public Button btn = null!;

    protected override void OnStarted() => btn.OnClick.AddListener(logButtonEvent);

    public void logButtonEvent() => Engine.Log.Info(LogLine);
}
