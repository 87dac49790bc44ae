using System.Numerics;

namespace Haulvex.Platform.UI;

// Finding buttons by label or name, for input scripts (tap "LABEL").
public sealed partial class UiSystem
{
    /// <summary>
    /// The centre in screen pixels of the topmost active button whose object name or label text (without
    /// markup) is <paramref name="labelOrName"/>; an exact match wins over one that differs only in case.
    /// </summary>
    public bool TryLocate(string labelOrName, out Vector2 screenPoint) => Locate(labelOrName, reachable: false, out screenPoint);

    /// <summary>As <see cref="TryLocate"/>, only a button that is available and is what a tap at its centre hits.</summary>
    public bool TryLocateReachable(string labelOrName, out Vector2 screenPoint) => Locate(labelOrName, reachable: true, out screenPoint);

    private bool Locate(string labelOrName, bool reachable, out Vector2 screenPoint)
    {
        EnsureTree(force: true);
        return Locate(labelOrName, StringComparison.Ordinal, reachable, out screenPoint)
            || Locate(labelOrName, StringComparison.OrdinalIgnoreCase, reachable, out screenPoint);
    }

    private bool Locate(string wanted, StringComparison comparison, bool reachable, out Vector2 screenPoint)
    {
        string key = wanted.Trim();
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            var button = node.Object.GetComponent<Button>();
            if (button is null || !button.IsActiveAndEnabled) continue;
            bool match = string.Equals(node.Object.Name, key, comparison)
                || (button.Label is { } label && string.Equals(label.PlainText.Trim(), key, comparison));
            if (!match) continue;
            var centre = node.Canvas.CanvasToScreen(node.Bounds.Center);
            if (reachable && !(button.IsAvailable && ReferenceEquals(TargetAt(centre), button))) continue;
            screenPoint = centre;
            return true;
        }
        screenPoint = default;
        return false;
    }
}
