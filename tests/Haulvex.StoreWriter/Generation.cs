using Haulvex.Platform.Storage;

namespace Haulvex.StoreWriter;

/// <summary>
/// One generation of settings: a counter, a row of integers derived from it and a long text, so
/// that a file mixing two generations or cut short is told apart from a complete one.
/// </summary>
public static class Generation
{
    public const int IntKeys = 40;

    public static void Write(ISettingsStore store, int generation)
    {
        for (var i = 0; i < IntKeys; i++) store.SetInt($"k{i:D2}", Value(generation, i));
        store.SetString("text", Text(generation));
        store.SetInt("generation", generation);
    }

    /// <summary>The generation the store holds: 0 for an empty store, -1 when it is not one complete generation.</summary>
    public static int Read(ISettingsStore store)
    {
        if (!store.HasKey("generation"))
            return store.HasKey("k00") || store.HasKey("text") ? -1 : 0;
        var g = store.GetInt("generation");
        for (var i = 0; i < IntKeys; i++)
            if (store.GetInt($"k{i:D2}") != Value(g, i)) return -1;
        return store.GetString("text") == Text(g) ? g : -1;
    }

    private static int Value(int generation, int i) => unchecked(generation * 7919 + i * 104729);

    private static string Text(int generation) => $"generation {generation} " + new string((char)('a' + generation % 26), 2000);
}
