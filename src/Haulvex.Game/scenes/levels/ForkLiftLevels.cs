using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The builders of the ForkLift levels by level number. Each family of levels (truck deliveries,
/// loading, hand-overs) adds its own in its partial file, so the build list stays one short loop.
/// </summary>
public static partial class ForkLiftLevels
{
    private static readonly Dictionary<int, SceneBuilder> Builders = Collect();

    /// <summary>The builder of ForkLift level <paramref name="level"/>, or null while it is not built.</summary>
    public static SceneBuilder? Builder(int level) => Builders.GetValueOrDefault(level);

    private static Dictionary<int, SceneBuilder> Collect()
    {
        var builders = new Dictionary<int, SceneBuilder>
        {
            [1] = Level1Scene.Build,
            [2] = Level2Scene.Build,
        };
        AddTruckLevels(builders);
        AddLoadingLevels(builders);
        AddHandOverLevels(builders);
        return builders;
    }

    /// <summary>Levels 3, 5, 7 and 9 (ForkLiftLevels.Truck.cs).</summary>
    static partial void AddTruckLevels(Dictionary<int, SceneBuilder> builders);

    /// <summary>Levels 4, 6, 8 and 10 (ForkLiftLevels.Loading.cs).</summary>
    static partial void AddLoadingLevels(Dictionary<int, SceneBuilder> builders);

    /// <summary>Levels 11, 12, 13 and 14 (ForkLiftLevels.HandOver.cs).</summary>
    static partial void AddHandOverLevels(Dictionary<int, SceneBuilder> builders);
}
