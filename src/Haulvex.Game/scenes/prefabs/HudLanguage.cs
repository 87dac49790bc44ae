using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The stored language the HUD and the advert overlay word their texts in.</summary>
internal static class HudLanguage
{
    /// <summary>"language" is 1: the Chinese texts (the key the level controller reads too).</summary>
    public static bool IsChinese(Engine engine) => engine.Settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1;
}
