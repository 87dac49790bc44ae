namespace Haulvex.Game.Flow;

/// <summary>
/// The named layers of the scene vocabulary. The minimap's map camera draws <see cref="Road"/> and
/// the main camera skips <see cref="IgnoreMainCamera"/>; the camera's clear-sight ray looks for
/// <see cref="PlayerRayCast"/>. Layers 0 to 7 are left to general use.
/// </summary>
public static class SceneLayers
{
    public const int IgnoreMainCamera = 8;
    public const int Road = 9;
    public const int PlayerRayCast = 10;

    public static int IndexOf(string name) => name switch
    {
        "IgnoreMainCamera" => IgnoreMainCamera,
        "Road" => Road,
        "PlayerRayCast" => PlayerRayCast,
        _ => -1,
    };
}
