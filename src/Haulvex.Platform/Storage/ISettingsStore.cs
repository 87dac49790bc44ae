namespace Haulvex.Platform.Storage;

/// <summary>
/// Persistent integer and text values by key. A missing key reads 0 (or ""); writes are visible at
/// once to every later reader in the same run. When values reach the disk is the store's business.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>
    /// Reads an integer that the caller uses as an index or a small range; a value outside
    /// [<paramref name="min"/>, <paramref name="max"/>] (or a text where a number belongs) reads as
    /// missing (0), with a log line, so a damaged file never crashes the game.
    /// </summary>
    int GetIntInRange(string key, int min, int max);

    /// <summary>Writes pending changes to disk now, if the store has a disk.</summary>
    void Flush();
}
