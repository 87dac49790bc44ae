namespace Haulvex.Platform.Storage;

/// <summary>The desktop systems whose data-folder conventions <see cref="DataFolder"/> knows.</summary>
public enum HostSystem { Linux, Windows, MacOS }
