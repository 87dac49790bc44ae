using System.Globalization;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The controls screen: every action with its keyboard and gamepad bindings. Pressing a binding waits
/// for the new key (keyboard column) or pad button or stick push (gamepad column); Esc cancels, and
/// so does waiting <see cref="CaptureSeconds"/>. Changes go through the app's <see cref="IBindingEditor"/>,
/// which stores them; without one they last until the app closes. A key taken as the new binding
/// (Enter, pad A) does not also press the focused button again when it is let go.
/// </summary>
public sealed class ControlsScreen : Component
{
    public const float CaptureSeconds = 6f;

    private static readonly Key[] KeyboardKeys = Enum.GetValues<Key>().Where(k => k != Key.None && !Rebinding.IsPad(k.ToString())).ToArray();
    private static readonly Key[] PadButtons = Enum.GetValues<Key>().Where(k => Rebinding.IsPad(k.ToString())).ToArray();

    /// <summary>The text key of each action's name on the screen.</summary>
    public static readonly IReadOnlyDictionary<string, string> ActionNameKeys = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [BindingTable.Gas] = "controls.action.gas",
        [BindingTable.Brake] = "controls.action.brake",
        [BindingTable.Left] = "controls.action.left",
        [BindingTable.Right] = "controls.action.right",
        [BindingTable.Handbrake] = "controls.action.handbrake",
        [BindingTable.Camera] = "controls.action.camera",
        [BindingTable.Map] = "controls.action.map",
        [BindingTable.Pause] = "controls.action.pause",
        [BindingTable.ForkUp] = "controls.action.forkUp",
        [BindingTable.ForkDown] = "controls.action.forkDown",
        [BindingTable.Spread] = "controls.action.spread",
        [BindingTable.Close] = "controls.action.close",
        [BindingTable.BoomUp] = "controls.action.boomUp",
        [BindingTable.BoomDown] = "controls.action.boomDown",
        [BindingTable.ArmIn] = "controls.action.armIn",
        [BindingTable.ArmOut] = "controls.action.armOut",
        [BindingTable.BucketIn] = "controls.action.bucketIn",
        [BindingTable.BucketOut] = "controls.action.bucketOut",
        [BindingTable.SwingLeft] = "controls.action.swingLeft",
        [BindingTable.SwingRight] = "controls.action.swingRight",
        [BindingTable.Reset] = "controls.action.reset",
        [BindingTable.Confirm] = "controls.action.confirm",
        [BindingTable.Back] = "controls.action.back",
        [BindingTable.Fullscreen] = "controls.action.fullscreen",
        [BindingTable.Screenshot] = "controls.action.screenshot",
    };

    /// <summary>Per row: the action, its keyboard and its gamepad binding button.</summary>
    public string[] actions = [];
    public Button[] keyboardButtons = [];
    public Button[] padButtons = [];
    public Text status = null!;

    private int captureRow = -1;
    private bool capturePad;
    private long captureFrame;
    private float captureLeft;
    private long endedFrame = -1;
    private Key? takenKey;
    private readonly HashSet<string> restedAxes = new(StringComparer.Ordinal);

    /// <summary>Waiting for a key, or just stopped waiting this frame (so that frame's Esc is not also "back").</summary>
    public bool Busy => captureRow >= 0 || endedFrame == Engine.Time.FrameCount;

    /// <summary>The action whose binding is being waited for; null when none.</summary>
    public string? Capturing => captureRow >= 0 ? actions[captureRow] : null;

    private BindingTable Current =>
        Engine.GetService<IBindingEditor>()?.Current ?? Engine.GetService<IActionInput>()?.Bindings ?? BindingTable.CreateDefault();

    protected override void OnEnabled()
    {
        EndCapture();
        endedFrame = -1;
        Refresh();
        Say("controls.hint");
    }

    protected override void OnDisabled() => EndCapture();

    /// <summary>Starts waiting for a new binding of one row's action (the click of its button).</summary>
    public void BeginCapture(int row, bool pad)
    {
        if (captureRow >= 0 || row < 0 || row >= actions.Length) return;
        if (takenKey is Key taken && (Engine.Input.GetKey(taken) || Engine.Input.GetKeyUp(taken)))
        {
            // The release of the key just taken: this is its press of the focused button, not a new wait.
            if (!Engine.Input.GetKey(taken)) takenKey = null;
            return;
        }
        takenKey = null;
        captureRow = row;
        capturePad = pad;
        captureFrame = Engine.Time.FrameCount;
        captureLeft = CaptureSeconds;
        restedAxes.Clear();
        (pad ? padButtons : keyboardButtons)[row].Label!.Content = "…";
        Say(pad ? "controls.waitPad" : "controls.waitKey", ActionName(actions[row]));
    }

    /// <summary>Stops waiting for a binding, changing nothing; returns whether there was a wait.</summary>
    public bool Cancel()
    {
        if (captureRow < 0) return false;
        EndCapture();
        Refresh();
        Say("controls.cancelled");
        return true;
    }

    public void ResetToDefaults()
    {
        if (captureRow >= 0) return;
        Store(BindingTable.CreateDefault(), "controls.resetDone");
    }

    protected override void OnUpdate()
    {
        if (takenKey is Key taken && !Engine.Input.GetKey(taken) && !Engine.Input.GetKeyUp(taken)) takenKey = null;
        if (captureRow < 0 || Engine.Time.FrameCount == captureFrame) return;
        var input = Engine.Input;
        captureLeft -= Engine.Time.UnscaledDeltaTime;
        if (input.GetKeyDown(Key.Escape) || captureLeft <= 0f)
        {
            Cancel();
            return;
        }
        var binding = capturePad ? PressedPad(input) : PressedKey(input);
        if (binding is not null) Bind(binding);
    }

    private string? PressedKey(InputState input)
    {
        foreach (var key in KeyboardKeys) if (input.GetKeyDown(key)) return key.ToString();
        return null;
    }

    private string? PressedPad(InputState input)
    {
        foreach (var key in PadButtons) if (input.GetKeyDown(key)) return key.ToString();
        // A stick or trigger counts once it has been seen at rest since the wait began and is then pushed past the threshold.
        foreach (var axis in BindingTable.PadAxes)
        {
            float v = input.GetAxis(axis);
            if (MathF.Abs(v) < BindingTable.AxisThreshold) restedAxes.Add(axis);
            else if (restedAxes.Contains(axis)) return axis + (v > 0f ? "+" : "-");
        }
        return null;
    }

    private void Bind(string binding)
    {
        var action = actions[captureRow];
        takenKey = Enum.TryParse<Key>(binding, out var key) ? key : null;
        var table = Current.Clone();
        var result = Rebinding.Rebind(table, action, binding);
        EndCapture();
        var name = ActionName(action);
        var shown = ControlNames.Name(binding);
        switch (result.Outcome)
        {
            case Rebinding.Outcome.Refused:
                Refresh();
                Say("controls.refused", shown, ActionName(result.Other!), name);
                break;
            case Rebinding.Outcome.Unchanged:
                Refresh();
                Say("controls.bound", name, shown);
                break;
            case Rebinding.Outcome.Swapped:
                Store(table, "controls.swapped", name, shown, ActionName(result.Other!), ControlNames.Name(result.Given!));
                break;
            default:
                Store(table, "controls.bound", name, shown);
                break;
        }
    }

    private void Store(BindingTable table, string message, params string[] arguments)
    {
        // Without an editor the host keeps no controls file: the change holds for this run.
        var editor = Engine.GetService<IBindingEditor>();
        bool stored = editor?.Apply(table) ?? true;
        if (editor is null && Engine.GetService<IActionInput>() is ActionInput input) input.Bindings = table;
        Refresh();
        Say(stored ? message : "controls.notStored", arguments);
    }

    private void EndCapture()
    {
        if (captureRow < 0) return;
        captureRow = -1;
        endedFrame = Engine.Time.FrameCount;
    }

    /// <summary>Fills every row from the bindings in force.</summary>
    public void Refresh()
    {
        var table = Current;
        for (int i = 0; i < actions.Length; i++)
        {
            string[] one = [actions[i]];
            keyboardButtons[i].Label!.Content = ControlNames.Describe(table, one, pad: false);
            padButtons[i].Label!.Content = ControlNames.Describe(table, one, pad: true);
        }
    }

    private string ActionName(string action) => GameText.Get(GameText.LanguageOf(Engine), ActionNameKeys[action]);

    private void Say(string key, params string[] arguments)
    {
        if (!status.Exists()) return;
        var text = GameText.Get(GameText.LanguageOf(Engine), key);
        status.Content = arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }
}
