namespace Haulvex.Platform.Scenes;

/// <summary>A broken scene: a required reference missing or a name that a lookup relies on used twice.</summary>
public sealed class SceneError(string message) : Exception(message);
