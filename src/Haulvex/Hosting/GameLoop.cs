using System.Globalization;
using Haulvex.CommandLine;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;
using Haulvex.Replays;
using Haulvex.Scripting;

namespace Haulvex.Hosting;

/// <summary>
/// The run both hosts share: loads the start scene, feeds the input script, runs engine frames,
/// counts frames and run time, decides when to stop, and reports the outcome and the exit code.
/// A host calls <see cref="BeginFrame"/>, feeds its devices, then <see cref="RunFrame"/>.
/// </summary>
internal sealed class GameLoop
{
    /// <summary>Slack for run time summed in floating point.</summary>
    private const double TimeEpsilon = 1e-6;

    private readonly GameSession session;
    private readonly LaunchOptions options;
    private readonly StopRules rules;
    private readonly InputScriptPlayer? script;
    private readonly TextWriter stderr;
    private bool notesPrinted;

    public GameLoop(GameSession session, LaunchOptions options, StopRules rules, InputScriptPlayer? script, TextWriter stderr)
    {
        this.session = session;
        this.options = options;
        this.rules = rules;
        this.script = script;
        this.stderr = stderr;
        if (script is not null) session.Engine.SetService(script);
    }

    public Engine Engine => session.Engine;

    /// <summary>Input played after the devices and the script: a replay, the monkey.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Records the frames as they run, for the replay file and crash reports.</summary>
    public InputRecorder? Recorder { get; init; }

    /// <summary>Checked after every frame.</summary>
    public IRunWatch? Watch { get; init; }

    /// <summary>The exception that ended the run (a failed frame or window), for the crash report.</summary>
    public Exception? Crash { get; private set; }

    public GameSession Session => session;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Seconds of run time so far: the sum of the frame times fed to the engine.</summary>
    public double Seconds { get; private set; }

    public StopReason Stop { get; private set; }

    public bool ShouldStop => Stop != StopReason.None;

    /// <summary>The error that stopped the run, as one line without the program name.</summary>
    public string? Error { get; private set; }

    /// <summary>The error came from the input (a script's labelled tap found no button), not from the game.</summary>
    public bool ErrorFromInput { get; private set; }

    /// <summary>Builds the start scene; a broken scene stops the run before its first frame.</summary>
    public bool Start(int sceneIndex)
    {
        try
        {
            Engine.LoadSceneNow(sceneIndex);
            return true;
        }
        catch (SceneError ex)
        {
            Fail(ex.Message);
            return false;
        }
        catch (Exception ex)
        {
            Fail($"scene '{Engine.SceneList.NameOf(sceneIndex)}' failed to load: {ex.GetType().Name}: {ex.Message}");
            Engine.Log.Error(ex.ToString());
            return false;
        }
    }

    /// <summary>Starts a frame's input: clears the last frame's edges before devices are read.</summary>
    public void BeginFrame()
    {
        Engine.Input.BeginFrame();
        Recorder?.BeginFrame(Engine.Input);
    }

    /// <summary>Plays the script's due events, runs one engine frame of <paramref name="deltaSeconds"/>, then checks the stop rules.</summary>
    public void RunFrame(float deltaSeconds)
    {
        if (ShouldStop) return;
        double frameTime = Seconds + deltaSeconds;
        if (script?.Apply(Engine.Input, frameTime, Engine.GetService<IUiButtonLocator>()) is string scriptError)
        {
            ErrorFromInput = Error is null;
            Fail(scriptError);
            return;
        }
        if (Input?.Feed(Engine, Frames + 1, frameTime) is string inputError)
        {
            ErrorFromInput = Error is null;
            Fail(inputError);
            return;
        }
        Recorder?.Capture(Engine, Frames + 1, frameTime, deltaSeconds);
        try
        {
            Engine.Frame(deltaSeconds);
        }
        catch (SceneError ex)
        {
            Fail(ex.Message);
        }
        catch (Exception ex)
        {
            Fail($"the frame failed: {ex.GetType().Name}: {ex.Message}");
            Crash ??= ex;
            Engine.Log.Error(ex.ToString());
        }
        Frames++;
        Seconds = frameTime;
        session.Report.NoteFrameEnded();
        if (!notesPrinted)
        {
            notesPrinted = true;
            foreach (var note in LaunchNotes.Unhandled(options, session.Request, Engine.ActiveSceneName)) stderr.WriteLine(note);
        }
        if (!ShouldStop && Watch?.AfterFrame(this) is string watchError) Fail(watchError);
        if (!ShouldStop) Stop = CheckRules();
    }

    /// <summary>The window was closed by the user.</summary>
    public void NoteWindowClosed()
    {
        if (!ShouldStop) Stop = StopReason.WindowClosed;
    }

    /// <summary>Stops the run with an error from outside the engine frame (a window layer that threw).</summary>
    public void Abort(string error, Exception? exception = null)
    {
        Fail(error);
        Crash ??= exception;
        if (exception is not null) Engine.Log.Error(exception.ToString());
    }

    private StopReason CheckRules()
    {
        if (rules.Frames is long frames && Frames >= frames) return StopReason.FramesDone;
        if (rules.Seconds is double seconds && Seconds >= seconds - TimeEpsilon) return StopReason.SecondsDone;
        if (Engine.GetService<IDeviceServices>() is { QuitRequested: true }) return StopReason.QuitRequested;
        if (session.Report.RunShouldEnd) return StopReason.OutcomeDecided;
        if (rules.SafetyLimitSeconds is double limit && Seconds >= limit - TimeEpsilon) return StopReason.TimeLimit;
        return StopReason.None;
    }

    private void Fail(string error)
    {
        Error ??= error;
        Stop = StopReason.Error;
    }

    /// <summary>Prints the outcome line (and the error, if any) and returns the exit code.</summary>
    public int Finish(TextWriter stdout)
    {
        if (Frames > 0 || Error is null) stdout.WriteLine(OutcomeLine());
        if (Error is not null)
        {
            stderr.WriteLine("haulvex: " + Error);
            return ExitCodes.Error;
        }
        if (Engine.ErrorCount > 0)
        {
            stderr.WriteLine($"haulvex: {Engine.ErrorCount} error(s) in component hooks during the run; see {Path.Combine(session.DataFolder, "haulvex.log")}");
            return ExitCodes.Error;
        }
        return ExitCodes.Ok;
    }

    /// <summary><c>outcome: cleared|failed|none mode=M level=N frames=F seconds=S</c>.</summary>
    public string OutcomeLine()
    {
        var report = session.Report;
        var outcome = report.Outcome.ToString().ToLowerInvariant();
        var mode = report.Mode.ToString().ToLowerInvariant();
        var seconds = Seconds.ToString("0.00", CultureInfo.InvariantCulture);
        return $"outcome: {outcome} mode={mode} level={report.Level} frames={Frames} seconds={seconds}";
    }
}
