namespace Haulvex.Platform.Diagnostics;

/// <summary>One notice for the player: its kind and the details the texts quote (a path, an address, a cause).</summary>
public readonly record struct PlayerNotice(PlayerNoticeKind Kind, string Where = "", string Why = "");
