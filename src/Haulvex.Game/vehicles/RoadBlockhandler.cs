using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The trigger volume of a road block, travelling with it (a child of the block). The fork picks
/// the block up — as a child of the carrier <see cref="fork"/>, or without a carrier as a free
/// 100 kg body the fork pushes — and the block is placed when its volume reaches the
/// "RoadBlockStop" spot: the forklift learns the side, the spot's marker and this handler go.
/// </summary>
public sealed class RoadBlockhandler : Component
{
    public const string ForkTag = "Fork";
    public const string RoadBlockStopTag = "RoadBlockStop";
    public const float FreeBlockMass = 100f;

    public SceneObject block = null!;

    /// <summary>The target spot's marker: hidden when started, shown while carried, destroyed on placement.</summary>
    public SceneObject stop = null!;

    public LifterController ltController = null!;

    /// <summary>Which side of the road this block closes.</summary>
    public int sideNo;

    /// <summary>The body given to the block on a pick-up without a carrier.</summary>
    public Rigidbody? rgbody;

    public SceneObject? arrow;
    public SceneObject rightglower = null!;
    public SceneObject leftglower = null!;

    /// <summary>The carrier; without one the block becomes a free physics body.</summary>
    public SceneObject? fork;

    /// <summary>Not used by any logic.</summary>
    public float yPos;

    // Placed: the object goes at the end of the frame and reacts to nothing more until then.
    private bool placed;

    protected override void OnStarted() => stop.SetActive(false);

    protected override void OnTriggerEntered(Collider other)
    {
        if (placed) return;
        var tag = other.SceneObject.Tag;
        if (tag == ForkTag && rgbody is null) PickUp();
        else if (tag == RoadBlockStopTag) Place();
    }

    private void PickUp()
    {
        if (arrow.Exists()) arrow!.SetActive(false);
        if (fork.Exists())
        {
            block.Transform.SetParent(fork!.Transform, keepWorld: true);
        }
        else
        {
            var body = block.AddComponent<Rigidbody>();
            body.Mass = FreeBlockMass;
            body.Interpolation = RigidbodyInterpolation.Interpolate;
            body.CollisionDetection = CollisionDetectionMode.ContinuousDynamic;
            rgbody = body;
        }
        ltController.stepDone = true;
        stop.SetActive(true);
        rightglower.SetActive(false);
        leftglower.SetActive(false);
    }

    private void Place()
    {
        placed = true;
        ltController.RoadBlockPlaced(sideNo);
        if (rgbody is not null)
        {
            if (block.GetComponent<Rigidbody>() is { } body) Destroy(body);
            rgbody = null;
        }
        if (fork.Exists()) block.Transform.SetParent(null, keepWorld: true);
        if (stop.Exists()) Destroy(stop);
        Destroy(SceneObject);
    }
}
