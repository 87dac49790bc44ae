namespace Haulvex.Platform.Device;

/// <summary>The rule for addresses the game may open: absolute https with a host, nothing else.</summary>
public static class SafeAddress
{
    /// <summary>
    /// True for an absolute https address with a host. Anything else (http, file, javascript, custom
    /// schemes, relative paths, text with spaces or control characters) is refused.
    /// </summary>
    public static bool TryParse(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address)) return false;
        foreach (var c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host) || parsed.IsUnc) return false;
        uri = parsed;
        return true;
    }
}
