using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

public sealed partial class UiLayer
{
    /// <summary>One element to draw this frame, in drawing order.</summary>
    private struct DrawItem
    {
        /// <summary>The image or text; null for the focus ring around <see cref="Focus"/>.</summary>
        public Graphic? Graphic;
        public Button? Focus;
        /// <summary>Local units to the batch's 2D units (how the element is drawn in place).</summary>
        public Matrix3x2 Screen;
        public UiRect Local;
        public bool Pressed;
        public bool Steady;
        public ArtKey Key;
        public ArtEntry? Entry;
        /// <summary>The element's place in render pixels, the whole pixel its picture hangs from, and local units to pixels from there (the sub-pixel rest only).</summary>
        public Vector2 OnScreen;
        public int BaseX, BaseY;
        public Matrix3x2 FromBase;
        /// <summary>The picture's whole-pixel box from the base pixel, once measured.</summary>
        public int PictureX, PictureY, PictureWidth, PictureHeight;
    }
}
