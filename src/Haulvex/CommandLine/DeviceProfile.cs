namespace Haulvex.CommandLine;

/// <summary>--device: which device the platform services describe.</summary>
public enum DeviceProfile
{
    /// <summary>This computer, as it is (platform other, adverts off).</summary>
    Desktop,

    /// <summary>An Android phone with the store app and 3 GB, so the advert flows can be played.</summary>
    Phone,
}
