/*
 * Gives icons constant string keys, gathers them in All, and lets IsKnown check a name against
 * that list. A new icon needs an entry in All as well as its constant, or IsKnown will reject it.
 */
namespace Haulvex.Platform.UI;

/// <summary>The names of the icons the UI draws by code (vector shapes). Scenes use them as <c>Sprite.Icon(UiIcons.Pause)</c>.</summary>
public static class UiIcons
{
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Resume = "resume";
    public const string Restart = "restart";
    /// <summary>A house: back to the main menu.</summary>
    public const string Menu = "menu";
    public const string Home = "home";
    public const string Next = "next";
    public const string Camera = "camera";
    public const string Lock = "lock";
    public const string Gear = "gear";
    public const string Check = "check";
    /// <summary>An X: close a dialog, "off".</summary>
    public const string Cross = "cross";
    public const string Star = "star";
    /// <summary>
    /// UiFactory.Joystick uses the four arrow keys for its direction marks and builds object names
    /// from them, such as "Mark arrow-up", so changing a value also renames those objects.
    /// </summary>
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string ForkUp = "fork-up";
    public const string ForkDown = "fork-down";
    /// <summary>Fork arms moving apart.</summary>
    public const string Spread = "spread";
    /// <summary>Fork arms moving together.</summary>
    public const string Close = "close";
    public const string Hand = "hand";
    public const string SoundOn = "sound-on";
    public const string SoundOff = "sound-off";
    public const string Vibration = "vibration";
    public const string SteeringWheel = "steering-wheel";
    public const string Gas = "gas";
    public const string Brake = "brake";
    public const string Tilt = "tilt";
    public const string Map = "map";

    /// <summary>
    /// Built once when the class is initialised; later reads return the same list.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Pause, Play, Resume, Restart, Menu, Home, Next, Camera, Lock, Gear, Check, Cross, Star,
        ArrowLeft, ArrowRight, ArrowUp, ArrowDown, ForkUp, ForkDown, Spread, Close, Hand,
        SoundOn, SoundOff, Vibration, SteeringWheel, Gas, Brake, Tilt, Map,
    ];

    /// <summary>
    /// The match is exact and case-sensitive: "pause" is known, "Pause" is not. Null returns false
    /// without a search.
    /// </summary>
    public static bool IsKnown(string? name) => name is not null && All.Contains(name);
}
