namespace Haulvex.Platform.Audio;

/// <summary>One of the game's sounds: its name, its length in seconds, and whether it is made to loop seamlessly.</summary>
public sealed record AudioClip(string Name, float Seconds, bool IsLoop);
