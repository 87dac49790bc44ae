using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The warehouse's inside trigger: when the player's vehicle enters, the building's materials are
/// swapped for the ones meant for the view from inside (slots 0 and 1 of <see cref="obj1"/>, slot 0
/// of <see cref="obj2"/>); when it leaves, the normal materials (the *real fields) come back. Other
/// slots keep theirs.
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
        if (other.SceneObject.Tag == PlayerTag) Apply(mat1, mat2, mat3);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag == PlayerTag) Apply(mat1real, mat2real, mat3real);
    }

    private void Apply(Material walls, Material roof, Material front)
    {
        var first = obj1.GetComponent<MeshRenderer>()!;
        first.SetMaterial(0, walls);
        first.SetMaterial(1, roof);
        obj2.GetComponent<MeshRenderer>()!.SetMaterial(0, front);
    }
}
