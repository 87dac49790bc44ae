using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Device;

/// <summary>
/// The launcher of runs that must not start other programs (headless runs): it writes the address
/// that would have been opened to the log.
/// </summary>
public sealed class LogAddressLauncher : IAddressLauncher
{
    private readonly ILog log;

    public LogAddressLauncher(ILog log) => this.log = log;

    public void Launch(Uri address) => log.Info($"device: would open {address.AbsoluteUri} (this run starts no other program)");
}
