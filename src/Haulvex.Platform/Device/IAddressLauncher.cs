namespace Haulvex.Platform.Device;

/// <summary>Hands an address that has already been checked to the system's browser.</summary>
public interface IAddressLauncher
{
    void Launch(Uri address);
}
