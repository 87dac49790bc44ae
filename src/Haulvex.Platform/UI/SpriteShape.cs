namespace Haulvex.Platform.UI;

/// <summary>The basic form a code-drawn <see cref="Sprite"/> takes.</summary>
public enum SpriteShape
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,
    /// <summary>A rectangle with rounded corners (<see cref="Sprite.CornerRadius"/>).</summary>
    RoundedRectangle,
    /// <summary>A circle (an ellipse in a non-square rectangle unless the aspect is kept).</summary>
    Circle,
    /// <summary>Only the named icon, in the image colour.</summary>
    Icon,
    /// <summary>A texture made at run time (the minimap's render texture).</summary>
    Texture,
}
