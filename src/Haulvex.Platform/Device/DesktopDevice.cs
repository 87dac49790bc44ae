using System.Net.NetworkInformation;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Device;

/// <summary>
/// The desktop's real device facts (platform Other) and services: the browser for https
/// addresses, the clipboard for shares, the quit request and the activity-indicator flag that the
/// window draws. Without a network connection no address is opened: the log and the player are
/// told "no connection" instead.
/// </summary>
public class DesktopDevice : IDeviceServices
{
    private readonly ILog log;
    private readonly bool offline;
    private readonly IClipboard clipboard;
    private readonly IAddressLauncher launcher;
    private readonly string systemLanguage;
    private readonly PlayerNotices? notices;
    private readonly Func<bool> networkAvailable;

    /// <param name="log">Where refused addresses and failures are reported.</param>
    /// <param name="offline">Report no network connection whatever the machine has (--offline).</param>
    /// <param name="clipboard">The window's clipboard; without one, shared text goes to the log.</param>
    /// <param name="systemLanguage">A language name that overrides the system's (--language).</param>
    /// <param name="launcher">What opens checked addresses; the system browser by default.</param>
    /// <param name="notices">Where the player is told that an address needs a connection.</param>
    /// <param name="networkAvailable">Whether the machine has a connection; the system's network interfaces by default.</param>
    public DesktopDevice(ILog log, bool offline = false, IClipboard? clipboard = null, string? systemLanguage = null, IAddressLauncher? launcher = null,
        PlayerNotices? notices = null, Func<bool>? networkAvailable = null)
    {
        this.notices = notices;
        this.networkAvailable = networkAvailable ?? SystemNetworkAvailable;
        this.log = log;
        this.offline = offline;
        this.clipboard = clipboard ?? new LogClipboard(log);
        this.launcher = launcher ?? new SystemAddressLauncher();
        this.systemLanguage = systemLanguage ?? SystemLanguageNames.Detect();
    }

    /// <summary>Raised with the message the UI shows after a share ("Copied to the clipboard: ...").</summary>
    public event Action<string>? Shared;

    public virtual DevicePlatform Platform => DevicePlatform.Other;

    public bool IsNetworkReachable => !offline && networkAvailable();

    private static bool SystemNetworkAvailable()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }

    public virtual int SystemMemoryMegabytes => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string SystemLanguage => systemLanguage;

    /// <summary>A desktop cannot vibrate; the phone profile can.</summary>
    public virtual bool CanVibrate => false;

    public bool QuitRequested { get; private set; }

    public bool IsActivityIndicatorShown { get; private set; }

    /// <summary>The message of the last share, for the UI to show; null before the first.</summary>
    public string? LastShareMessage { get; private set; }

    public void OpenAddress(string address)
    {
        if (!SafeAddress.TryParse(address, out var uri))
        {
            log.Warn($"device: refused to open \"{address}\": only absolute https addresses are opened");
            return;
        }
        if (!IsNetworkReachable)
        {
            log.Info($"device: no connection; {uri.AbsoluteUri} is not opened");
            notices?.Post(new PlayerNotice(PlayerNoticeKind.NoConnection, uri.AbsoluteUri));
            return;
        }
        try
        {
            launcher.Launch(uri);
        }
        catch (Exception ex)
        {
            log.Warn($"device: cannot open {uri.AbsoluteUri} ({ex.Message})");
        }
    }

    public void Share(string title, string link)
    {
        var text = $"{title} {link}";
        try
        {
            clipboard.SetText(text);
            LastShareMessage = $"Copied to the clipboard: {text}";
        }
        catch (Exception ex)
        {
            log.Warn($"device: cannot copy to the clipboard ({ex.Message})");
            LastShareMessage = $"Share this: {text}";
        }
        Shared?.Invoke(LastShareMessage);
    }

    public void Quit() => QuitRequested = true;

    public void StartActivityIndicator() => IsActivityIndicatorShown = true;

    public void StopActivityIndicator() => IsActivityIndicatorShown = false;

    public virtual bool IsAppInstalled(string packageName) => false;
}
