using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The stone level's goal: counts the stones that land on it (and those the drop zones pass on),
/// shows the count against the goal in a text and a bar, and clears the ManualExcuvator level when
/// the count equals the goal exactly.
/// </summary>
public sealed class StoneQuantityController : StoneCatcher
{
    private static readonly AppStateKey<StoneQuantityController?> StaticKey = new("StoneQuantityController.Static");
    private static readonly AppStateKey<float> CountKey = new("StoneQuantityController.totalNumberOfStoneDrop");

    /// <summary>The level's goal.</summary>
    public float tNoForStoneDrop;

    /// <summary>Shows the count and the goal.</summary>
    public Text stoneDropText = null!;

    /// <summary>Filled to count ÷ goal.</summary>
    public Image levelStoneBar = null!;

    /// <summary>The level has been cleared by this counter.</summary>
    public bool levelCompleteBool;

    /// <summary>The ManualExcuvator level number; taken from the scene name when that is a level's, else kept as set.</summary>
    public int LevelNumber;

    /// <summary>The live counter: the one started last.</summary>
    public static StoneQuantityController Static
    {
        get => StaticKey.Value!;
        set => StaticKey.Value = value;
    }

    /// <summary>Stones counted towards the goal so far.</summary>
    public static float totalNumberOfStoneDrop
    {
        get => CountKey.Value;
        set => CountKey.Value = value;
    }

    protected override void OnStarted()
    {
        Static = this;
        totalNumberOfStoneDrop = 0f;
        stoneDropText.Content = Number(totalNumberOfStoneDrop) + "/" + Number(tNoForStoneDrop);
        levelCompleteBool = false;
    }

    protected override void CountStone() => collectPoint();

    /// <summary>
    /// Counts one stone. Up to the goal the text and bar follow the count; past it they keep showing
    /// the goal reached. Only a count equal to the goal clears the level, once.
    /// </summary>
    public void collectPoint()
    {
        totalNumberOfStoneDrop += 1f;
        float count = totalNumberOfStoneDrop;
        if (count <= tNoForStoneDrop)
        {
            stoneDropText.Content = Number(count) + "/ " + Number(tNoForStoneDrop);
            levelStoneBar.FillAmount = count / tNoForStoneDrop;
        }
        if (levelCompleteBool || count != tNoForStoneDrop) return;
        levelCompleteBool = true;
        gameManager.reportLevelCleared(GameMode.ManualExcuvator, LevelNumberOfScene());
    }

    /// <summary>"ManualExca_1" to "ManualExca_8" give 1 to 8 (kept in <see cref="LevelNumber"/>); another scene uses <see cref="LevelNumber"/>.</summary>
    private int LevelNumberOfScene()
    {
        var info = GameModes.ManualExcuvator;
        int k = info.LevelOfSceneName(Engine.ActiveSceneName, 1, info.LevelCount);
        if (k != 0) LevelNumber = k;
        return LevelNumber;
    }

    /// <summary>The shortest decimal form: 5, not 5.0.</summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
