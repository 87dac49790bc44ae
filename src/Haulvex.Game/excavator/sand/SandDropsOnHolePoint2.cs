namespace Haulvex.Game.Excavator;

/// <summary>The second hole's drop point: opens its area, nothing more.</summary>
public sealed class SandDropsOnHolePoint2 : SandDropPoint
{
}
