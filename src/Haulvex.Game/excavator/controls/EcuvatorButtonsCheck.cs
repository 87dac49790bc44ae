using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>Hides the three gear buttons when the scene starts (excavator scenes drive without gears).</summary>
public sealed class EcuvatorButtonsCheck : Component
{
    public SceneObject GearButton1 = null!;
    public SceneObject GearButton2 = null!;
    public SceneObject GearButton3 = null!;

    protected override void OnStarted()
    {
        GearButton1.SetActive(false);
        GearButton2.SetActive(false);
        GearButton3.SetActive(false);
    }
}
