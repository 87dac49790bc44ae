/*
 * Drives the controls screen through a simulated menu and checks that a rebinding reaches the live
 * input, the screen's texts and the stored controls file. OpenControls installs input loaded from
 * the test's folder, then the file editor on that same folder, and only then opens the menu. A
 * restart is played by building a second engine that shares nothing with the first but the file.
 * The last test blocks the file to see the change survive in memory.
 */
using Haulvex.Game.Frontend;
using Haulvex.Input;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;
using Haulvex.TestSupport;

namespace Haulvex.Tests.Input;

public sealed class ControlsFileEditorTests : IDisposable
{
    /// <summary>
    /// One folder per test, as xUnit creates the class anew each time; it carries the stored
    /// controls between the engines of a test.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The menu with the desktop's editor on this test's data folder, on the controls screen.</summary>
    private GameRig OpenControls()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Bindings and editor must use the same folder, or a stored change would not be the one
        // read back.
        ActionInput.Install(rig.Engine, Bindings.Load(data.Path, rig.Log));
        ControlsFileEditor.Install(rig.Engine, data.Path);
        rig.OpenMenu();
        rig.Tap("Options");
        rig.Tap("Controls");
        rig.Step(2);
        return rig;
    }

    /// <summary>Metres the test car moves forward in two seconds with <paramref name="key"/> held, on an engine that read the stored controls.</summary>
    private float DriveAfterRestart(Key key)
    {
        // A new rig with its own log, so the bindings can come only from the file; the distance is
        // the change along Z.
        using var car = DrivingRig.Car();
        ActionInput.Install(car.Engine, Bindings.Load(data.Path, new MemoryLog()));
        float start = car.Position.Z;
        car.Hold(key);
        car.StepSeconds(2f);
        return car.Position.Z - start;
    }

    [Fact]
    public void A_key_rebound_on_the_controls_screen_drives_the_vehicle_now_and_after_a_restart()
    {
        var rig = OpenControls();
        rig.Tap("gas key");
        rig.Press(Key.I);

        var actions = rig.Engine.GetService<IActionInput>()!;
        // The new key takes the place of W, the first keyboard binding; the second key and the pad
        // trigger stay.
        Assert.Equal(["I", "Up", "PadRightTrigger+"], actions.Bindings.Get(BindingTable.Gas));
        Assert.Equal("I, ↑", rig.Get("gas key").GetComponent<Haulvex.Platform.UI.Button>()!.Label!.Content);
        rig.Engine.Step(feed: input => input.SetKey(Key.I, true));
        Assert.True(actions.IsHeld(BindingTable.Gas));

        // Parsed from the file's own text, so this checks what was stored and not the table in
        // memory.
        Assert.Equal(["I", "Up", "PadRightTrigger+"], Bindings.Parse(File.ReadAllText(data.File(Bindings.FileName))).Get(BindingTable.Gas));
        // No temporary file may be left beside the stored one.
        Assert.False(File.Exists(data.File(Bindings.FileName + ".tmp")));
        Assert.True(DriveAfterRestart(Key.I) > 2f, "the new key drives after a restart");
        // W was replaced, so the car may only settle or roll slightly: under 0.2 m, against more
        // than 2 m with the bound key.
        Assert.True(DriveAfterRestart(Key.W) < 0.2f, "the replaced key no longer drives");
    }

    [Fact]
    public void A_swap_is_said_and_stored_and_reset_brings_the_defaults_back_to_the_file()
    {
        var rig = OpenControls();
        var screen = rig.Menu.controlsScreen!;
        rig.Tap("gas key");
        rig.Press(Key.S);
        Assert.Equal("Gas: S. Swapped: Brake / reverse now uses W.", screen.status.Content);
        // Brake held S and receives the W that gas gave up, while its second key and trigger stay.
        Assert.Equal(["W", "Down", "PadLeftTrigger+"], Bindings.Load(data.Path, rig.Log).Get(BindingTable.Brake));

        rig.Tap("Reset controls");
        var stored = Bindings.Load(data.Path, rig.Log);
        var defaults = BindingTable.CreateDefault();
        Assert.All(BindingTable.ActionNames, a => Assert.Equal(defaults.Get(a), stored.Get(a)));
        // The reset must reach the running input as well as the file.
        Assert.Equal(defaults.Get(BindingTable.Gas), rig.Engine.GetService<IActionInput>()!.Bindings.Get(BindingTable.Gas));
    }

    [Fact]
    public void A_controls_file_that_cannot_be_written_keeps_the_change_for_the_run_and_says_so()
    {
        var rig = OpenControls();
        // A folder in the file's place makes the replace fail.
        File.Delete(data.File(Bindings.FileName));
        // With a folder of that name present, no file can be put there.
        Directory.CreateDirectory(data.File(Bindings.FileName));

        rig.Tap("gas key");
        rig.Press(Key.I);

        // The live table still has the new key first although storing it failed.
        Assert.Equal(Key.I, rig.Engine.GetService<IActionInput>()!.Bindings.KeysOf(BindingTable.Gas)[0]);
        Assert.StartsWith("Changed, but controls.json could not be written", rig.Menu.controlsScreen!.status.Content);
        Assert.Contains(rig.Log.Lines, l => l.Contains("could not write"));
    }
}
