namespace Haulvex.Platform.Driving;

/// <summary>The five views of <see cref="VehicleCameraRig"/>, by <see cref="VehicleCameraRig.cameraChangeCount"/>.</summary>
public enum VehicleCameraView
{
    /// <summary>Behind and above the vehicle (the default).</summary>
    Chase = 0,

    /// <summary>From the driver's seat.</summary>
    Cab = 1,

    /// <summary>Low over the front of the vehicle.</summary>
    Bonnet = 2,

    /// <summary>Farther back and higher than the chase view.</summary>
    HighChase = 3,

    /// <summary>A wide view that the pointer can orbit round the vehicle.</summary>
    ThirdPerson = 4,
}
