namespace Haulvex.Game.Flow;

/// <summary>The three lists of levels the player picks from in the menu.</summary>
public enum GameMode
{
    ForkLift,
    Excuvator,
    ManualExcuvator,
}
