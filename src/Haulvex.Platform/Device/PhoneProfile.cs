using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Device;

/// <summary>
/// The --device phone profile: the desktop's services, reporting an Android phone with 3 GB and
/// the store app installed, so the advert availability check passes and the advert flows can be
/// played on the desktop. Network as the desktop's, unless offline.
/// </summary>
public sealed class PhoneProfile : DesktopDevice
{
    public const string StoreAppPackage = "com.android.vending";
    public const int MemoryMegabytes = 3072;

    public PhoneProfile(ILog log, bool offline = false, IClipboard? clipboard = null, string? systemLanguage = null, IAddressLauncher? launcher = null,
        PlayerNotices? notices = null)
        : base(log, offline, clipboard, systemLanguage, launcher, notices)
    {
    }

    public override DevicePlatform Platform => DevicePlatform.Android;

    public override bool CanVibrate => true;

    public override int SystemMemoryMegabytes => MemoryMegabytes;

    public override bool IsAppInstalled(string packageName) => packageName == StoreAppPackage;
}
