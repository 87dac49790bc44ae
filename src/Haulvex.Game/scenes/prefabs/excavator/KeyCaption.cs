using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The key of an action shown on a keycap beside its on-screen control, written from the bindings
/// in force when enabled, so a key rebound in controls.json shows as rebound.
/// </summary>
public sealed class KeyCaption : Component
{
    public Text text = null!;
    public string action = "";

    protected override void OnEnabled()
    {
        var bindings = Engine.GetService<IActionInput>()?.Bindings ?? BindingTable.CreateDefault();
        var keys = bindings.Get(action).Where(b => !ControlNames.IsPad(b)).Select(ControlNames.Name).ToList();
        text.Content = keys.Count == 0 ? "—" : keys[0];
    }
}
