/*
 * Checks how far a mode's stored progress moves when a level ends, and how damaged stored values
 * are treated. Settings are filled before the level loads, the level is ended through gameManager
 * or directly through a result panel, and the mode's progress key is read back. The number stored
 * is the level after the cleared one.
 */
using Haulvex.Game.Flow;

namespace Haulvex.Game.Tests.Flow;

public class ProgressTests
{
    /// <summary>
    /// Clearing Level3 offers 4, which is written when nothing is stored; clearing Level2 offers 3,
    /// which loses to a stored 9. Level14, LevelExca_5 and ManualExca_8 have no next level, so the
    /// key stays absent or keeps its value. The Quarry row keeps 2 although its build index 18 lies
    /// between those of LevelExca_2 and LevelExca_5.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ForkLift, "Level3", 4, null, 4)]
    [InlineData(GameMode.ForkLift, "Level3", 4, 4, 4)]
    [InlineData(GameMode.ForkLift, "Level2", 3, 9, 9)]
    [InlineData(GameMode.ForkLift, "Level14", 15, null, null)]
    [InlineData(GameMode.ForkLift, "Level14", 15, 12, 12)]
    [InlineData(GameMode.Excuvator, "LevelExca_2", 17, null, 3)]
    [InlineData(GameMode.Excuvator, "LevelExca_1", 16, 3, 3)]
    [InlineData(GameMode.Excuvator, "LevelExca_5", 20, null, null)]
    [InlineData(GameMode.Excuvator, "Quarry", 18, 2, 2)]
    [InlineData(GameMode.ManualExcuvator, "ManualExca_3", 23, 2, 4)]
    [InlineData(GameMode.ManualExcuvator, "ManualExca_1", 21, 8, 8)]
    [InlineData(GameMode.ManualExcuvator, "ManualExca_8", 28, null, null)]
    public void Clearing_a_level_raises_the_mode_progress_only_upward_and_never_for_the_last_level(
        GameMode mode, string scene, int buildIndex, int? stored, int? expected)
    {
        var rig = new GameRig(systems: false);
        var key = GameModes.Info(mode).ProgressKey;
        if (stored is { } s) rig.Settings.SetInt(key, s);
        GameModes.Select(mode);
        rig.LoadLevel(scene, buildIndex);

        gameManager.reportLevelCleared(mode, rig.Manager.LevelNumber);

        // A missing key also reads as 0 through GetInt, so its absence needs a check of its own.
        Assert.Equal(expected is not null, rig.Settings.HasKey(key));
        Assert.Equal(expected ?? 0, rig.Settings.GetInt(key));
    }

    [Fact]
    public void ManualExcuvator_progress_writes_its_log_lines_around_the_new_value()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ManualExcuvator);
        rig.LoadLevel("ManualExca_1", 21);
        // Drops what loading has logged, so that the comparison covers the panel's lines.
        rig.Log.Lines.Clear();

        rig.Hud.Complete.showPanel();

        Assert.Equal(["JRTRE", "7777777777", "7777777777", "2222", "CVALfa : 2"], rig.Log.Lines.Where(l => !l.StartsWith("Analytics")));
        Assert.Equal(2, rig.Settings.GetInt(SettingsKeys.LevelManualExcu));
    }

    [Fact]
    public void The_failed_panel_never_records_progress_and_no_mode_records_nothing()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ForkLift);
        rig.LoadLevel();
        rig.Hud.Fail.showPanel();
        Assert.False(rig.Settings.HasKey(SettingsKeys.Level));

        // The second half relies on a new rig starting with no mode, although ForkLift was
        // selected just above.
        var unmoded = new GameRig(systems: false);
        unmoded.LoadLevel();
        unmoded.Hud.Complete.showPanel();
        Assert.All(GameModes.All, m => Assert.False(unmoded.Settings.HasKey(m.ProgressKey)));
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(99)]
    public void A_stored_progress_outside_its_range_reads_as_missing_and_is_logged(int damaged)
    {
        var rig = new GameRig(systems: false);
        // Clearing level 3 offers 4. A 99 taken at face value would win under the upward-only
        // rule, so ending at 4 shows that it was discarded.
        rig.Settings.SetInt(SettingsKeys.Level, damaged);
        GameModes.Select(GameMode.ForkLift);
        rig.LoadLevel();

        rig.Hud.Complete.showPanel();

        Assert.Equal(4, rig.Settings.GetInt(SettingsKeys.Level));
        Assert.Contains(rig.Log.Lines, l => l.Contains("\"level\"") && l.Contains("read as missing"));
    }

    [Fact]
    public void A_text_where_the_progress_number_belongs_reads_as_missing()
    {
        var rig = new GameRig(systems: false);
        rig.Settings.SetString(SettingsKeys.LevelExcu, "three");
        GameModes.Select(GameMode.Excuvator);
        rig.LoadLevel("LevelExca_2", 17);

        rig.Hud.Complete.showPanel();

        Assert.Equal(3, rig.Settings.GetInt(SettingsKeys.LevelExcu));
    }
}
