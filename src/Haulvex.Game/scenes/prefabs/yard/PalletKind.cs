namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What a pallet carries.</summary>
public enum PalletKind
{
    /// <summary>Three layers of cement bags.</summary>
    Cement,

    /// <summary>A bulk bag of gravel with its lifting loops.</summary>
    Gravel,
}
