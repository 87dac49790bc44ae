namespace Haulvex.Game.Excavator;

/// <summary>The third hole's drop point: its area starts closed.</summary>
public sealed class SandDropsOnHolePoint3 : SandDropPoint
{
    protected override bool ClosesAreaAtStart => true;
}
