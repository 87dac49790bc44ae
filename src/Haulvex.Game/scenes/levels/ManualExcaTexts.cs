using Haulvex.Game.Missions;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The objective messages of the ManualExcuvator levels, English and Chinese. Each names the
/// controls of the actions it asks for: the digging panel's hold buttons and their keys (T/G boom,
/// Y/H arm, U/J bucket, Z/X swing), the driving pedals and keys, the unload button.
/// </summary>
public static class ManualExcaTexts
{
    public const string DigControlsEnglish =
        "Boom: T / G or BOOM ▲▼.  Arm: Y / H or ARM ▲▼.  Bucket: U / J or BUCKET ▲▼.";

    public const string DigControlsChinese =
        "动臂：T / G 或 动臂 ▲▼。斗杆：Y / H 或 斗杆 ▲▼。铲斗：U / J 或 铲斗 ▲▼。";

    /// <summary>The opening of a stone level: load <paramref name="goal"/> stones from the pallet into <paramref name="target"/>.</summary>
    public static StageMessage StonesOpening(int goal, string target, string targetChinese) => new(0,
        $"Load {goal} stones from the pallet into {target}.\n" +
        "Lower the bucket behind the stones and curl it in to scoop them.\n" +
        DigControlsEnglish,
        $"把托盘上的 {goal} 块石头装进{targetChinese}。\n" +
        "把铲斗放到石头后面，再向内收斗把石头铲起来。\n" +
        DigControlsChinese);

    /// <summary>Shown the first time a stone rides in the bucket: swing over the target and tip it out.</summary>
    public static StageMessage StonesCarry(string target, string targetChinese) => new(1,
        $"A stone is in the bucket. Lift the boom and swing over {target}: Z / X or the ◀ ▶ swing buttons.\n" +
        "Open the bucket (J or BUCKET ▼) to let the stones roll out. Stones dropped on the ground are lost.",
        $"石头已进铲斗。抬起动臂，转到{targetChinese}上方：Z / X 或 ◀ ▶ 回转按钮。\n" +
        "打开铲斗（J 或 铲斗 ▼）把石头倒出来。掉在地上的石头会消失。");

    public static readonly StageMessage DriveExcavator = new(0,
        "Drive the excavator along the haul road to the green stop and hold it there.\n" +
        "Forward: W / ↑ or the green pedal.  Back: S / ↓ or the red pedal.\n" +
        "Steer: A / D, ← / → or the arrow buttons.  Camera view: C or the camera button.",
        "沿运输道路把挖掘机开到绿色停车点并停在那里。\n" +
        "前进：W / ↑ 或绿色踏板。后退：S / ↓ 或红色踏板。\n" +
        "转向：A / D、← / → 或方向按钮。切换视角：C 或相机按钮。");

    public static readonly StageMessage DriveDumpTruck = new(0,
        "Drive the loaded dump truck to the green unloading stop and hold it there.\n" +
        "Gas: W / ↑ or the green pedal.  Brake and reverse: S / ↓ or the red pedal.\n" +
        "Steer: A / D, ← / → or the arrow buttons.",
        "把装满的自卸车开到绿色卸货点并停在那里。\n" +
        "油门：W / ↑ 或绿色踏板。刹车和倒车：S / ↓ 或红色踏板。\n" +
        "转向：A / D、← / → 或方向按钮。");

    public static readonly StageMessage Unload = new(1,
        "The truck is in place. Tip the body: tap UNLOAD, or press Enter.",
        "卡车已就位。点击“卸货”或按回车键倾倒车斗。");
}
