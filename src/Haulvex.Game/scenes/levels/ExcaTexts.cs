using Haulvex.Game.Missions;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>The objective messages of the Excuvator levels, English and Chinese, each naming the controls of its new action.</summary>
public static class ExcaTexts
{
    public static readonly StageMessage SandOpening = new(0,
        "Dig sand from the pile and pour it into the three holes.\n" +
        "Reach out with the arm (Y) and lower the boom (G), keep the bucket level (U / J),\n" +
        "and dip it into the pile. The hold buttons on the right do the same.",
        "从沙堆挖沙，倒进三个坑里。\n" +
        "用斗杆伸出（Y），放低动臂（G），保持铲斗水平（U / J），\n" +
        "把铲斗伸进沙堆。右侧的按住按钮作用相同。");

    public static readonly StageMessage SandFirstLoad = new(1,
        "The bucket is full. Raise the boom (T), curl the bucket in (U),\n" +
        "swing to the marked hole (Z / X or the arrows at the left),\n" +
        "then open the bucket (J) over the hole to pour the sand.",
        "铲斗装满了。抬起动臂（T），收回铲斗（U），\n" +
        "回转到标记的坑（Z / X 或左下的箭头），\n" +
        "然后在坑上方打开铲斗（J）把沙倒进去。");

    public static readonly StageMessage LessonOpening = new(0,
        "Digging lesson: follow the hints.\n" +
        "Hold a button, or drag a lever on the left: boom T / G, arm Y / H, bucket U / J, swing Z / X.\n" +
        "Scoop from the pile, then pour into each marked hole.",
        "挖掘课程：跟着提示操作。\n" +
        "按住按钮，或拖动左侧的操纵杆：动臂 T / G，斗杆 Y / H，铲斗 U / J，回转 Z / X。\n" +
        "从沙堆舀沙，再倒进每个标记的坑。");

    public static readonly StageMessage RingOpening = new(0,
        "The holes lie all round the excavator.\n" +
        "Scoop from the pile ahead (Y, G, U / J), then swing the body (Z / X)\n" +
        "to each marked hole and pour with J. Three loads clear the site.",
        "坑分布在挖掘机四周。\n" +
        "从前方沙堆舀沙（Y、G、U / J），再回转车身（Z / X）\n" +
        "到每个标记的坑，用 J 倒沙。三斗沙即可完成。");

    public static readonly StageMessage ContainerOpening = new(0,
        "Hook the container: raise the boom (T) and curl the bucket in (J)\n" +
        "until the TAKE CONTAINER button shows, then press it (or Enter).\n" +
        "The arm lever (Y / H, or drag it) reaches out and in.",
        "挂起集装箱：抬起动臂（T），收回铲斗（J），\n" +
        "直到出现“提起集装箱”按钮，然后按下它（或 Enter）。\n" +
        "斗杆操纵杆（Y / H 或拖动）可以伸出和收回。");

    public const string ContainerTaken = "Drive the excavator to the green zone and stop there.\nGas W, reverse S, steer A / D, or the pedals and arrows.";
    public const string ContainerTakenZh = "把挖掘机开到绿色区域并停在那里。\n油门 W，倒车 S，转向 A / D，或用踏板和方向按钮。";

    public static readonly StageMessage TruckOpening = new(0,
        "The dump truck is loaded with sand.\n" +
        "Drive it to the unloading zone and stop inside: gas W, brake S, steer A / D,\n" +
        "or the pedals and arrow buttons.",
        "自卸车已装满沙子。\n" +
        "把它开到卸货区并停在里面：油门 W，刹车 S，转向 A / D，\n" +
        "或用踏板和方向按钮。");

    public const string TruckArrived = "Stopped in the zone. Press UNLOAD (or Enter) to tip the body and pour the sand.";
    public const string TruckArrivedZh = "已停在区域内。按“卸货”（或 Enter）倾斜车厢，把沙倒出。";

    public const string TakeContainer = "TAKE CONTAINER";
    public const string TakeContainerZh = "提起集装箱";
    public const string Unload = "UNLOAD";
    public const string UnloadZh = "卸货";

    /// <summary>
    /// The seven help hints of the digging lesson, each the next move after the step that shows it:
    /// 0 at the start and after curling the bucket, 1 after reaching out with the arm, 2 after
    /// raising the boom, 4 while lowering it, and 5 and 6 the same once the bucket has been curled
    /// (its first curl switches to the second half); 3 is never asked for.
    /// </summary>
    public static readonly (string English, string Chinese)[] LessonHints =
    [
        ("Reach out with the arm: hold Y or the blue ▲", "伸出斗杆：按住 Y 或蓝色 ▲"),
        ("Lower the boom into the pile: hold G or the yellow ▼", "把动臂放进沙堆：按住 G 或黄色 ▼"),
        ("Curl the bucket in: hold U or the green ▲", "收回铲斗：按住 U 或绿色 ▲"),
        ("Keep going", "继续"),
        ("Keep the bucket level as it dips into the pile", "铲斗伸进沙堆时保持水平"),
        ("Fill the bucket in the pile, then raise the boom: T", "在沙堆里装满铲斗，再抬起动臂：T"),
        ("Swing to the marked hole (Z / X), then pour: J", "回转到标记的坑（Z / X），然后倒沙：J"),
    ];
}
