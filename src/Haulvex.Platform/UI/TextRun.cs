using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// A piece of text in one style. <see cref="Size"/> and <see cref="Color"/> are null where the text
/// component's own font size and colour apply.
/// </summary>
public readonly record struct TextRun(string Text, float? Size = null, Color? Color = null);
