/*
 * Answers device queries with fixed values apart from the memory size given to the constructor,
 * does nothing when asked to open or share, and records quit and activity-indicator calls as flags
 * that a test can read back.
 */
using Haulvex.Platform.Device;

namespace Haulvex.Game.Tests.Scenery;

/// <summary>Device facts for tests: only the memory size matters here.</summary>
internal sealed class FakeDevice(int memoryMegabytes) : IDeviceServices
{
    public DevicePlatform Platform => DevicePlatform.Android;
    public bool IsNetworkReachable => true;
    public int SystemMemoryMegabytes => memoryMegabytes;
    public string SystemLanguage => "English";
    public bool QuitRequested { get; private set; }
    public bool IsActivityIndicatorShown { get; private set; }
    public void OpenAddress(string address) { }
    public void Share(string title, string link) { }
    public void Quit() => QuitRequested = true;
    public void StartActivityIndicator() => IsActivityIndicatorShown = true;
    public void StopActivityIndicator() => IsActivityIndicatorShown = false;
    public bool IsAppInstalled(string packageName) => false;
}
