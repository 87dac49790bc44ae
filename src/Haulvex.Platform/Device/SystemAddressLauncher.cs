using System.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Device;

/// <summary>
/// Opens an address in the user's browser without a shell: xdg-open on Linux, open on macOS,
/// explorer.exe on Windows, each given the address as one argument, so nothing in it is
/// interpreted as a command.
/// </summary>
public sealed class SystemAddressLauncher : IAddressLauncher
{
    public void Launch(Uri address)
    {
        using var process = Process.Start(CreateStartInfo(address, DataFolder.CurrentSystem()));
    }

    internal static ProcessStartInfo CreateStartInfo(Uri address, HostSystem os)
    {
        var program = os switch
        {
            HostSystem.Windows => "explorer.exe",
            HostSystem.MacOS => "open",
            _ => "xdg-open",
        };
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
