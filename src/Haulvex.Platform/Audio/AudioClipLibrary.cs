namespace Haulvex.Platform.Audio;

/// <summary>
/// The names of the game's sounds, as <see cref="AudioSource.Clip"/> takes them, with their lengths.
/// Every clip is synthesized at start-up (<see cref="ClipSynthesizer"/>); the three loops repeat
/// without a seam and the engine hum is meant to follow <see cref="AudioSource.Pitch"/>.
/// </summary>
public static class AudioClipLibrary
{
    public const string Engine = "engine";
    public const string ForkMotor = "forkMotor";
    public const string Horn = "horn";
    public const string Click = "click";
    public const string Crash = "crash";
    public const string Shutter = "shutter";
    public const string Music = "music";
    public const string Success = "success";
    public const string Fail = "fail";
    public const string CountdownTick = "countdownTick";

    /// <summary>Panels and buttons sliding in.</summary>
    public const string Whoosh = "whoosh";

    public static IReadOnlyList<AudioClip> All { get; } =
    [
        new(Engine, 1.0f, IsLoop: true),
        new(ForkMotor, 1.0f, IsLoop: true),
        new(Horn, 0.8f, IsLoop: false),
        new(Click, 0.05f, IsLoop: false),
        new(Crash, 1.2f, IsLoop: false),
        new(Shutter, 1.5f, IsLoop: false),
        new(Music, 16f, IsLoop: true),
        new(Success, 1.2f, IsLoop: false),
        new(Fail, 1.0f, IsLoop: false),
        new(CountdownTick, 0.08f, IsLoop: false),
        new(Whoosh, 0.45f, IsLoop: false),
    ];

    private static readonly Dictionary<string, AudioClip> ByName = All.ToDictionary(c => c.Name, StringComparer.Ordinal);

    public static AudioClip? Find(string? name) => name is not null && ByName.TryGetValue(name, out var clip) ? clip : null;
}
