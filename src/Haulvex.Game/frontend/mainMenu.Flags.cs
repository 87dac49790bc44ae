using Haulvex.Platform.Core;

namespace Haulvex.Game.Frontend;

public sealed partial class mainMenu : Component
{
    private static readonly AppStateKey<bool> ForkLiftBoolKey = new("forkLiftBool");
    private static readonly AppStateKey<bool> ExcuvatorBoolKey = new("excuvatorBool");
    private static readonly AppStateKey<bool> ManualExcuvatorBoolKey = new("manualExcuvatorBool");

    // The GameMode of the run: the menu sets exactly one when the player picks a mode and clears all
    // three when it starts. They live until the app restarts and are never stored.

    public static bool forkLiftBool { get => ForkLiftBoolKey.Value; set => ForkLiftBoolKey.Value = value; }

    public static bool excuvatorBool { get => ExcuvatorBoolKey.Value; set => ExcuvatorBoolKey.Value = value; }

    public static bool manualExcuvatorBool { get => ManualExcuvatorBoolKey.Value; set => ManualExcuvatorBoolKey.Value = value; }
}
