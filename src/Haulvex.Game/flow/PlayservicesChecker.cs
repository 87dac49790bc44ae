using Haulvex.Platform.Core;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Flow;

/// <summary>
/// The advert availability check: on an Android device with the official store app installed and
/// more than 512 MB of memory it turns adverts on ("HasPlaystore" = "True", "checkAds" = 1) and
/// activates the advert service's object. Anywhere else it does nothing, so adverts stay off
/// unless an earlier run turned them on.
/// </summary>
public sealed class PlayservicesChecker : Component
{
    public const int MinimumMemoryMegabytes = 512;

    /// <summary>The advert service's object, activated when the check passes (set in the scene).</summary>
    public SceneObject adServiceObject = null!;

    /// <summary>The store app's package name, a setting of the build.</summary>
    public string storePackageName = BuildLinks.StoreAppPackage;

    /// <summary>The store app was found when created (Android only).</summary>
    public bool storeInstalled;

    protected override void OnCreated()
    {
        var device = Engine.GetService<IDeviceServices>();
        if (device is { Platform: DevicePlatform.Android }) storeInstalled = device.IsAppInstalled(storePackageName);
    }

    protected override void OnStarted()
    {
        var device = Engine.GetService<IDeviceServices>();
        if (!storeInstalled || device is null || device.SystemMemoryMegabytes <= MinimumMemoryMegabytes) return;
        Engine.Settings.SetString(SettingsKeys.HasPlaystore, SettingsKeys.HasPlaystoreValue);
        adServiceObject.SetActive(true);
        Engine.Settings.SetInt(SettingsKeys.CheckAds, 1);
    }
}
