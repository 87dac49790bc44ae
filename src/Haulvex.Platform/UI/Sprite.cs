using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// A look that the UI drawer paints by code: a shape with its own colours (fill, border, a soft shadow,
/// a raised button lip), optionally an icon and a caption on it, or a run-time texture. An image tints
/// it with its colour (white keeps the sprite's colours). Sprites are values: two sprites with the same
/// settings are equal, and <c>with</c> makes variants (<c>Sprite.Button() with { Caption = "下一关" }</c>).
/// </summary>
public sealed record Sprite
{
    public string Name { get; init; } = "";
    public SpriteShape Shape { get; init; } = SpriteShape.Rectangle;
    public Color Fill { get; init; } = Color.White;
    /// <summary>Outline colour; a clear border draws none.</summary>
    public Color Border { get; init; } = Color.Clear;
    public float BorderWidth { get; init; }
    /// <summary>Corner radius in canvas units, limited to half the short side (infinity makes a pill).</summary>
    public float CornerRadius { get; init; }
    /// <summary>A soft drop shadow under the shape.</summary>
    public bool Shadow { get; init; }
    /// <summary>A darker lip along the bottom edge that a press pushes down (buttons).</summary>
    public bool Raised { get; init; }
    /// <summary>One of <see cref="UiIcons.All"/>, drawn on the shape (or alone for <see cref="SpriteShape.Icon"/>).</summary>
    public string? IconName { get; init; }
    public Color IconColor { get; init; } = Color.White;
    /// <summary>Icon size as a fraction of the shape's short side.</summary>
    public float IconScale { get; init; } = 0.62f;
    public IconPlacement IconPlacement { get; init; } = IconPlacement.Center;
    /// <summary>A short single-line label painted on the shape (the localized looks of result buttons).</summary>
    public string? Caption { get; init; }
    public Color CaptionColor { get; init; } = Color.White;
    /// <summary>For <see cref="SpriteShape.Texture"/>: the host's texture id and size.</summary>
    public int TextureId { get; init; }
    public int TextureWidth { get; init; }
    public int TextureHeight { get; init; }
    /// <summary>Render textures come out upside down; this flips them back.</summary>
    public bool FlipY { get; init; }
    /// <summary>Clips a texture to a circle (a round minimap).</summary>
    public bool Circular { get; init; }

    /// <summary>Width over height that <see cref="Image.PreserveAspect"/> keeps; 0 when the sprite has none.</summary>
    public float Aspect => Shape switch
    {
        SpriteShape.Icon or SpriteShape.Circle => 1f,
        SpriteShape.Texture when Circular => 1f,
        SpriteShape.Texture when TextureHeight > 0 => (float)TextureWidth / TextureHeight,
        _ => 0f,
    };

    // ---- the looks the game uses ------------------------------------------------------------------

    /// <summary>A plain white rectangle (tinted by the image colour): fills, bars, dimmers.</summary>
    public static Sprite Solid { get; } = new() { Name = "solid" };

    /// <summary>The navy panel with a light border and a soft shadow.</summary>
    public static Sprite Panel(Color? fill = null, float cornerRadius = 20f) => new()
    {
        Name = "panel",
        Shape = SpriteShape.RoundedRectangle,
        Fill = fill ?? UiPalette.Panel,
        Border = UiPalette.PanelBorder,
        BorderWidth = 2f,
        CornerRadius = cornerRadius,
        Shadow = true,
    };

    /// <summary>A rounded rectangle without border or shadow (insets, bars, badges).</summary>
    public static Sprite Rounded(Color fill, float cornerRadius = 12f) => new()
    {
        Name = "rounded",
        Shape = SpriteShape.RoundedRectangle,
        Fill = fill,
        CornerRadius = cornerRadius,
    };

    /// <summary>A fully rounded bar (slider tracks and fills).</summary>
    public static Sprite Pill(Color fill) => Rounded(fill, float.PositiveInfinity) with { Name = "pill" };

    /// <summary>A raised, rounded button; yellow unless another fill is given, with an optional icon and caption.</summary>
    public static Sprite Button(Color? fill = null, string? icon = null, string? caption = null)
    {
        var f = fill ?? UiPalette.Accent;
        var ink = InkOn(f);
        return new Sprite
        {
            Name = "button",
            Shape = SpriteShape.RoundedRectangle,
            Fill = f,
            CornerRadius = 16f,
            Shadow = true,
            Raised = true,
            IconName = CheckIcon(icon),
            IconColor = ink,
            IconPlacement = icon is not null && caption is not null ? IconPlacement.Left : IconPlacement.Center,
            Caption = caption,
            CaptionColor = ink,
        };
    }

    /// <summary>A raised round button with an icon (pause, camera, driving controls).</summary>
    public static Sprite RoundButton(Color? fill = null, string? icon = null)
    {
        var f = fill ?? UiPalette.PanelLight;
        return new Sprite
        {
            Name = "round-button",
            Shape = SpriteShape.Circle,
            Fill = f,
            Border = UiPalette.PanelBorder,
            BorderWidth = 2f,
            Shadow = true,
            Raised = true,
            IconName = CheckIcon(icon),
            IconColor = InkOn(f),
        };
    }

    /// <summary>A flat circle, optionally outlined (joystick base and knob, slider handles, dots).</summary>
    public static Sprite Circle(Color? fill = null, Color? border = null, float borderWidth = 2f) => new()
    {
        Name = "circle",
        Shape = SpriteShape.Circle,
        Fill = fill ?? Color.White,
        Border = border ?? Color.Clear,
        BorderWidth = border is null ? 0f : borderWidth,
    };

    /// <summary>The named icon alone, drawn in the image colour.</summary>
    public static Sprite Icon(string name) => new()
    {
        Name = "icon:" + name,
        Shape = SpriteShape.Icon,
        IconName = CheckIcon(name),
        IconScale = 1f,
    };

    /// <summary>A texture the host made (a render texture is upside down, hence <paramref name="flipY"/>).</summary>
    public static Sprite Texture(int textureId, int width, int height, bool flipY = true, bool circular = false) => new()
    {
        Name = "texture:" + textureId,
        Shape = SpriteShape.Texture,
        TextureId = textureId,
        TextureWidth = width,
        TextureHeight = height,
        FlipY = flipY,
        Circular = circular,
    };

    /// <summary>What a camera draws into a render target (the minimap), optionally clipped to a circle.</summary>
    public static Sprite FromRenderTarget(RenderTarget target, bool circular = false) =>
        Texture(target.Id, target.Width, target.Height, flipY: true, circular) with { Name = "target:" + target.Name };

    /// <summary>Dark ink on light fills, white on dark ones.</summary>
    public static Color InkOn(Color fill)
    {
        float luminance = 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B;
        return luminance > 0.62f ? UiPalette.TextOnAccent : Color.White;
    }

    private static string? CheckIcon(string? name)
    {
        if (name is not null && !UiIcons.IsKnown(name))
            throw new ArgumentException($"unknown icon '{name}'; known icons: {string.Join(", ", UiIcons.All)}", nameof(name));
        return name;
    }
}
