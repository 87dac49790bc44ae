using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The warehouse's inside trigger: when the player's vehicle enters, the building's materials are
/// swapped for the ones meant for the view from inside (slots 0 and 1 of <see cref="obj1"/>, slot 0
/// of <see cref="obj2"/>). The normal materials are kept in the *real fields for the scene.
/// </summary>
public sealed class WareHouseCameraChanger : Component
{
    public const string PlayerTag = "Player";

    public SceneObject obj1 = null!;
    public SceneObject obj2 = null!;
    public Material mat1 = null!;
    public Material mat2 = null!;
    public Material mat3 = null!;
    public Material mat1real = null!;
    public Material mat2real = null!;
    public Material mat3real = null!;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != PlayerTag) return;
        var first = obj1.GetComponent<MeshRenderer>()!;
        first.SetMaterial(0, mat1);
        first.SetMaterial(1, mat2);
        obj2.GetComponent<MeshRenderer>()!.SetMaterial(0, mat3);
    }
}
