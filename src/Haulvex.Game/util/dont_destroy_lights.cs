using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>
/// Keeps the first object that carries it alive across scene loads; later copies (from later scene
/// loads) stay ordinary scene objects and go with their scene.
/// </summary>
public sealed class dont_destroy_lights : Component
{
    private static readonly AppStateKey<bool> CreatedKey = new("created");

    /// <summary>Set once for the whole run of the app, by the first copy.</summary>
    public static bool created { get => CreatedKey.Value; set => CreatedKey.Value = value; }

    protected override void OnCreated()
    {
        if (created) return;
        Engine.KeepAcrossScenes(SceneObject);
        created = true;
        Engine.Log.Info($"dont_destroy_lights: '{SceneObject.Name}' kept across scene loads");
    }
}
