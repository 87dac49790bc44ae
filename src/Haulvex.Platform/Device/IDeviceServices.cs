namespace Haulvex.Platform.Device;

public enum DevicePlatform { Other, Android, IPhone }

/// <summary>Facts about the device and the few services the game asks of it.</summary>
public interface IDeviceServices
{
    DevicePlatform Platform { get; }

    /// <summary>False when the device reports no network connection.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>System memory in megabytes.</summary>
    int SystemMemoryMegabytes { get; }

    /// <summary>The device can vibrate (a phone); a desktop cannot, so it offers no vibration option.</summary>
    bool CanVibrate => false;

    /// <summary>The system language as an English name: "English", "Chinese", "ChineseSimplified", ...</summary>
    string SystemLanguage { get; }

    /// <summary>Opens an absolute https address in the user's browser; any other address is refused and logged.</summary>
    void OpenAddress(string address);

    /// <summary>Shares a link with a title (the desktop puts "title link" on the clipboard and says so).</summary>
    void Share(string title, string link);

    /// <summary>Asks the app to close at the end of the frame.</summary>
    void Quit();

    bool QuitRequested { get; }

    /// <summary>The loading activity indicator (a small spinner drawn over the game).</summary>
    void StartActivityIndicator();

    void StopActivityIndicator();

    bool IsActivityIndicatorShown { get; }

    /// <summary>Whether another app (by its package name) is installed.</summary>
    bool IsAppInstalled(string packageName);
}
