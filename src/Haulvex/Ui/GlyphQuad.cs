using System.Numerics;

namespace Haulvex.Ui;

/// <summary>Where one glyph lands on screen (top-left corner and size, pixels) and where it sits in its font atlas (texture coordinates, top-left and bottom-right).</summary>
internal readonly record struct GlyphQuad(uint Texture, Vector2 TopLeft, Vector2 Size, Vector2 UvTopLeft, Vector2 UvBottomRight);
