namespace Haulvex.Platform.Device;

/// <summary>
/// A device for tests: every fact is settable, and what the game asked for is recorded. Addresses
/// follow the real rule: only absolute https ones are opened, the rest are kept as refused.
/// </summary>
public sealed class FakeDevice : IDeviceServices
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Other;

    public bool IsNetworkReachable { get; set; } = true;

    public int SystemMemoryMegabytes { get; set; } = 4096;

    public string SystemLanguage { get; set; } = SystemLanguageNames.English;

    /// <summary>A phone's answer by default, so the vibration option shows.</summary>
    public bool CanVibrate { get; set; } = true;

    public HashSet<string> InstalledApps { get; } = new(StringComparer.Ordinal);

    public List<string> OpenedAddresses { get; } = new();

    public List<string> RefusedAddresses { get; } = new();

    public List<(string Title, string Link)> Shares { get; } = new();

    public bool QuitRequested { get; set; }

    public bool IsActivityIndicatorShown { get; set; }

    /// <summary>How many times the indicator was started, for flows that must start it once.</summary>
    public int ActivityIndicatorStarts { get; private set; }

    public void OpenAddress(string address)
    {
        if (SafeAddress.TryParse(address, out _)) OpenedAddresses.Add(address);
        else RefusedAddresses.Add(address);
    }

    public void Share(string title, string link) => Shares.Add((title, link));

    public void Quit() => QuitRequested = true;

    public void StartActivityIndicator()
    {
        IsActivityIndicatorShown = true;
        ActivityIndicatorStarts++;
    }

    public void StopActivityIndicator() => IsActivityIndicatorShown = false;

    public bool IsAppInstalled(string packageName) => InstalledApps.Contains(packageName);
}
