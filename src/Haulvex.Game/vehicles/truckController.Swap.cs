using System.Numerics;

namespace Haulvex.Game.Vehicles;

// The live drivable truck and its parked copy, whose origin stands 0.7395 lower for the same look
// (the two models' pivots differ). The pallets lying on the truck are handed to whichever is live.
public sealed partial class truckController
{
    public const float ParkedCopyDrop = 0.7395f;

    /// <summary>The parked copy takes the live truck's place, with the pallets on it.</summary>
    public void disableDriveController()
    {
        SceneObject.SetActive(false);
        var copy = tempTruck.Transform;
        copy.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        tempTruck.SetActive(true);
        copy.Position -= new Vector3(0f, ParkedCopyDrop, 0f);
        // Handed over once the copy stands in place, so the pallets keep their place on the bed.
        foreach (var pallet in pallets) pallet.Transform.SetParent(copy, keepWorld: true);
    }

    /// <summary>The live truck takes the parked copy's place again, with the pallets on it.</summary>
    public void enableDriveController()
    {
        ResetForDriving();
        var copy = tempTruck.Transform;
        Transform.SetPositionAndRotation(copy.Position, copy.Rotation);
        tempTruck.SetActive(false);
        Transform.Position += new Vector3(0f, ParkedCopyDrop, 0f);
        foreach (var pallet in pallets) pallet.Transform.SetParent(Transform, keepWorld: true);
        SceneObject.SetActive(true);
    }
}
