using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The automatic-control switch: when started, activates the level's automatic-control object for a
/// player who accepted the automatic-control offer ("AutoControllHelp" reads 1); otherwise leaves it
/// as the scene has it.
/// </summary>
public sealed class autoControllerDealer : Component
{
    public SceneObject helperGO = null!;

    protected override void OnStarted()
    {
        if (Engine.Settings.GetInt(SettingsKeys.AutoControllHelp) == 1) helperGO.SetActive(true);
    }
}
