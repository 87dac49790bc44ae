using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The trigger volume of one pallet, travelling with it (a child of the pallet). When the fork's
/// "Fork" collider slides into it, the pallet is parented to the fork carriage where it stands and
/// rides along; when the carried volume reaches a "PalletStop" zone, the pallet is left there in
/// world space, the forklift is told, and this handler goes away.
/// </summary>
public sealed class palletHandler : Component
{
    public const string ForkTag = "Fork";
    public const string PalletStopTag = "PalletStop";

    public LifterController ltController = null!;

    /// <summary>Drop-zone marker: hidden while waiting, shown while carried, hidden again once set down.</summary>
    public SceneObject stop = null!;

    public SceneObject pallet = null!;

    /// <summary>The fork carriage the pallet rides on.</summary>
    public SceneObject fork = null!;

    public SceneObject? arrowDirection;

    /// <summary>Holds the tutorial's fork-raising hint (<see cref="IForkRaiseHint"/>); needed only with <see cref="lvl4"/>.</summary>
    public SceneObject? frktutr;

    /// <summary>Not used by any logic.</summary>
    public SceneObject? glowycube;

    /// <summary>The pallet of the guided tutorial level: a pick-up starts the fork-raising hint.</summary>
    public bool lvl4;

    // Set down: the object goes at the end of the frame, and a physics step later in the same
    // frame must not pick the pallet up again from the fork still under it.
    private bool placed;

    protected override void OnStarted()
    {
        stop.SetActive(false);
        if (arrowDirection.Exists()) arrowDirection!.SetActive(true);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (placed) return;
        switch (other.SceneObject.Tag)
        {
            case ForkTag:
                PickUp();
                break;
            case PalletStopTag:
                SetDown();
                break;
        }
    }

    private void PickUp()
    {
        pallet.Transform.SetParent(fork.Transform, keepWorld: true);
        ltController.stepDone = true;
        stop.SetActive(true);
        if (arrowDirection.Exists()) Destroy(arrowDirection);
        if (lvl4) StartForkRaiseHint();
    }

    private void SetDown()
    {
        placed = true;
        ltController.palletcounter = 1;
        pallet.Transform.SetParent(null, keepWorld: true);
        ltController.stepDone = true;
        stop.SetActive(false);
        Destroy(SceneObject);
    }

    private void StartForkRaiseHint()
    {
        var holder = frktutr ?? throw new SceneError($"palletHandler on '{SceneObject.Path}': lvl4 is set but frktutr is not");
        if (holder.GetComponent<IForkRaiseHint>() is not { } hint || hint is not Component owner)
            throw new SceneError($"palletHandler on '{SceneObject.Path}': frktutr '{holder.Path}' carries no fork-raising hint");
        owner.StartSequence(hint.frklift_up_tutr());
    }
}
