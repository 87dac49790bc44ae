using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// LevelExca_4 played through the driving panel and the unload button: OK on the opening message,
/// up the haul road and slowly into the unloading bay until the truck locks there, then UNLOAD;
/// the poured sand clears the level.
/// </summary>
public static class LevelExca4Solution
{
    public static Solution Create(truckControllerTwo truck)
    {
        var bay = LevelExca4Scene.Bay;
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(LevelKit.At(bay.X, bay.Y - 10f)) { Stop = false, ArriveRadius = 2f, Speed = 18f, TimeoutSeconds = 40f })
            .Add(new DriveUntilGoal([LevelKit.At(bay.X, bay.Y - 6f), LevelKit.At(bay.X, bay.Y + 2f)],
                () => truck.unloadingButton.ActiveSelf, "the truck has locked in the bay") { Speed = 8f, TimeoutSeconds = 30f })
            .PressButton(LevelExca4Scene.UnloadButtonName)
            .WaitForLevelCleared(20f);
    }
}
