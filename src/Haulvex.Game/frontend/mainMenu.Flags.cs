using Haulvex.Platform.Core;

namespace Haulvex.Game.Frontend;

public sealed partial class mainMenu : Component
{
    /// <summary>
    /// The GameMode of the run: the menu sets exactly one when the player picks a mode and clears all
    /// three when it starts. They live as long as the process and are never stored.
    /// </summary>
    public static bool forkLiftBool, excuvatorBool, manualExcuvatorBool;
}
