namespace Haulvex.Platform.Adverts;

/// <summary>What a banner load asks the network for: test devices, targeting and extra parameters.</summary>
public sealed class AdRequest
{
    /// <summary>Devices that get test adverts ("SIMULATOR" or a device identifier).</summary>
    public IReadOnlyList<string> TestDevices { get; init; } = [];

    public IReadOnlyList<string> Keywords { get; init; } = [];

    public AdGender Gender { get; init; }

    public DateOnly? Birthday { get; init; }

    /// <summary>Tagged (true), not tagged (false) or left unsaid (null) for child-directed treatment.</summary>
    public bool? TagForChildDirectedTreatment { get; init; }

    /// <summary>Extra network parameters, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; init; } = [];
}
