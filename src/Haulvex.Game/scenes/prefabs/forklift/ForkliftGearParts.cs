using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="ForkliftGearPrefab.Build"/> added to a forklift chassis.</summary>
public sealed class ForkliftGearParts
{
    public required LifterController Lifter { get; init; }

    /// <summary>The fork carriage ("fork"); pallets ride as its children.</summary>
    public required Transform Carriage { get; init; }

    public required Transform LeftArm { get; init; }
    public required Transform RightArm { get; init; }

    /// <summary>The trigger tagged "Fork" at the blade tips.</summary>
    public required BoxCollider ForkTrigger { get; init; }

    /// <summary>The trigger round the fork and its load that the truck's loading body sees.</summary>
    public required BoxCollider LoadProbe { get; init; }

    /// <summary>The forklift's one trigger that stop zones count.</summary>
    public required BoxCollider StopProbe { get; init; }

    /// <summary>The fork camera's object (the controller's forkCAmera).</summary>
    public required SceneObject ForkCameraObject { get; init; }

    public required Camera ForkCamera { get; init; }

    /// <summary>The fork buttons: up ("Fork Up Button"), down, spread, close; empty when none were built.</summary>
    public required Button[] ForkButtons { get; init; }

    public required SceneObject TempCementPallet { get; init; }
    public required SceneObject TempGravelPallet { get; init; }
}
