namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The three kinds of stop marker, by the tag of their trigger.</summary>
public enum StopKind
{
    /// <summary>"TruckStop": the truck parks here; the trigger's grandparent is the marker the level script removes.</summary>
    Truck,

    /// <summary>"LifterStop": the forklift parks here; the trigger's parent is the marker the forklift removes.</summary>
    Lifter,

    /// <summary>"RoadBlockStop": a road block's target spot; the marker is the block handler's <c>stop</c>.</summary>
    RoadBlock,
}
