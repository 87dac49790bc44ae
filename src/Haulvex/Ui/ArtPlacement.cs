namespace Haulvex.Ui;

/// <summary>What became of a picture offered to the art atlas.</summary>
internal enum ArtPlacement
{
    Placed,
    /// <summary>This frame's easel is full: try again next frame.</summary>
    EaselFull,
    /// <summary>Every page is full (or pages cannot be made).</summary>
    NoRoom,
}
