using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The controls table on the pause panel: each row names the actions it shows (by their binding
/// names, "gas,brake") and has a keyboard and a gamepad text, which are filled from the bindings
/// in force each time the panel opens, so keys rebound in controls.json show as rebound.
/// </summary>
public sealed class ControlsSummary : Component
{
    /// <summary>Per row: the actions it describes, comma-separated.</summary>
    public string[] rowActions = [];
    public Text[] keyboardTexts = [];
    public Text[] padTexts = [];

    protected override void OnEnabled()
    {
        var bindings = Engine.GetService<IActionInput>()?.Bindings ?? BindingTable.CreateDefault();
        for (int i = 0; i < rowActions.Length; i++)
        {
            var actions = rowActions[i].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (i < keyboardTexts.Length) keyboardTexts[i].Content = ControlNames.Describe(bindings, actions, pad: false);
            if (i < padTexts.Length) padTexts[i].Content = ControlNames.Describe(bindings, actions, pad: true);
        }
    }
}
