using System.Numerics;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level13 played as a player would: round the yard and back up to the deck; then the forklift
/// off the bed and round, fork down, the back pallet lifted off the bed and lowered onto the west
/// shelf, the front pallet onto the middle shelf, and the pallet waiting on the deck onto the east
/// shelf. Each pallet is lifted to the first fork step past 2.5, which holds it just over a shelf.
/// </summary>
public static class Level13Solution
{
    /// <summary>The first fork step past the script's 2.5: the pallet's bottom is then 1.85 up, over the 1.78 shelves.</summary>
    public const float CarryHeight = 2.52f;

    public static Solution Create(Level13Scene.Parts parts)
    {
        var script = parts.Script;
        var lifter = parts.Lifter;
        var dock = parts.Dock;
        Vector3 D(float x, float z) => LevelKit.OnDock(dock, x, z);
        Vector3 G(float x, float z) => LevelKit.At(x, z);
        var rack = Level13Scene.RackX;
        float rackIn = Level13Scene.RackFrontZ - 2.2f;
        var deck = Level13Scene.DeckPallet;
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(G(-9f, -14f), G(-2f, -18f), G(0f, -24f), G(0f, -29f)) { Speed = 24f, ArriveRadius = 1.2f, TimeoutSeconds = 40f })
            .BackUpToStop(G(0f, -22f), G(0f, 0f), () => script.tController, () => script.stepsDone, 1, "the truck is on the deck stop", "the forklift takes over")
            .ReadObjective()
            .Add(new DriveToGoal(D(0f, 3f)) { Stop = false, Speed = 6f, ArriveRadius = 0.8f, TimeoutSeconds = 20f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(D(3f, 5.5f), D(1.5f, 8.5f), D(-1.5f, 8.5f), D(0f, 6.5f)) { Stop = false, Speed = 8f, ArriveRadius = 1f, TimeoutSeconds = 30f })
            // 1: the back pallet onto the west shelf.
            .Add(new DriveToGoal(D(0f, 5f), D(0f, 0.5f)) { Stop = false, Speed = 7f, ArriveRadius = 0.5f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([D(0f, 0f), D(0f, -7f)], () => script.stepsDone >= 2, "the fork has the back pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, CarryHeight)
            .WaitUntil(() => script.stepsDone >= 3, "the back pallet is lifted", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(D(0f, 2f), D(1f, 5f), D(2.5f, 6.5f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(-1.5f, 6.5f), D(rack[0], 6.8f), D(rack[0], rackIn)) { Stop = false, Speed = 6f, ArriveRadius = 0.6f, TimeoutSeconds = 30f })
            .Add(new DriveUntilGoal([D(rack[0], rackIn + 0.2f), D(rack[0], 15f)], () => script.stepsDone >= 4, "the back pallet is on its shelf") { Speed = 2.5f, TimeoutSeconds = 30f })
            .ReadObjective()
            // 2: the front pallet onto the middle shelf.
            .Add(new DriveToGoal(D(rack[0], 8.6f), D(-4.8f, 7.4f), D(-5.8f, 7.2f)) { Reverse = true, Speed = 5f, ArriveRadius = 0.7f, TimeoutSeconds = 20f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(D(-2.5f, 7.2f), D(-0.6f, 5.5f), D(0f, 3f), D(0f, 0.5f)) { Stop = false, Speed = 6f, ArriveRadius = 0.5f, TimeoutSeconds = 30f })
            .Add(new DriveUntilGoal([D(0f, 0f), D(0f, -7f)], () => script.stepsDone >= 5, "the fork has the front pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, CarryHeight)
            .WaitUntil(() => script.stepsDone >= 6, "the front pallet is lifted", 10f)
            .Add(new DriveToGoal(D(0f, 2f), D(1f, 4f), D(2.8f, 4.8f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(1.8f, 5f), D(rack[1], 6.2f), D(rack[1], rackIn)) { Stop = false, Speed = 6f, ArriveRadius = 0.6f, TimeoutSeconds = 30f })
            .Add(new DriveUntilGoal([D(rack[1], rackIn + 0.2f), D(rack[1], 15f)], () => script.stepsDone >= 7, "the front pallet is on its shelf") { Speed = 2.5f, TimeoutSeconds = 30f })
            .ReadObjective()
            // 3: the deck pallet onto the east shelf.
            .Add(new DriveToGoal(D(rack[1], 8.6f), D(1.2f, 7.4f), D(2.2f, 7.2f)) { Reverse = true, Speed = 5f, ArriveRadius = 0.7f, TimeoutSeconds = 20f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(D(-1f, 6f), D(-2.5f, deck.Y)) { Stop = false, Speed = 6f, ArriveRadius = 0.6f, TimeoutSeconds = 30f })
            .Add(new DriveUntilGoal([D(-3f, deck.Y), D(-10f, deck.Y)], () => script.stepsDone >= 8, "the fork has the deck pallet") { Speed = 4f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, CarryHeight)
            .WaitUntil(() => script.stepsDone >= 9, "the deck pallet is lifted", 10f)
            .Add(new DriveToGoal(D(-3.5f, deck.Y), D(-0.5f, 4.6f), D(2.4f, 3.6f), D(rack[2] - 0.2f, 2f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(rack[2], 4f), D(rack[2], rackIn)) { Stop = false, Speed = 6f, ArriveRadius = 0.6f, TimeoutSeconds = 30f })
            .Add(new DriveUntilGoal([D(rack[2], rackIn + 0.2f), D(rack[2], 15f)], () => script.stepsDone >= 10, "the deck pallet is on its shelf") { Speed = 2.5f, TimeoutSeconds = 30f })
            .WaitForLevelCleared();
    }
}
