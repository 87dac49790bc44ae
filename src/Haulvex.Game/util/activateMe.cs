using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>
/// Sets the first object of <see cref="activateMeGo"/> active or inactive (<see cref="enableValue"/>)
/// when this component is disabled, and also when it is enabled if <see cref="applyWhenEnabled"/> is set.
/// </summary>
public sealed class activateMe : Component
{
    /// <summary>Only the first entry is used; an empty list or a missing first entry does nothing.</summary>
    public List<SceneObject?> activateMeGo = new();
    public bool enableValue;
    public bool applyWhenEnabled;

    protected override void OnEnabled()
    {
        if (applyWhenEnabled) Apply();
    }

    protected override void OnDisabled() => Apply();

    private void Apply()
    {
        if (activateMeGo.Count > 0 && activateMeGo[0] is { } first && first.Exists()) first.SetActive(enableValue);
    }
}
