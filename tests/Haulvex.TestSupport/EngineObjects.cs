using Haulvex.Platform.Core;

namespace Haulvex.TestSupport;

public static class EngineObjects
{
    /// <summary>
    /// The first object, active or not, with this name or hierarchy path (a full path, or its last
    /// parts after a "/"); fails the test when there is none.
    /// </summary>
    public static SceneObject Get(this Engine engine, string nameOrPath)
    {
        foreach (var o in engine.AllObjects())
            if (o.Name == nameOrPath || o.Path == nameOrPath || o.Path.EndsWith("/" + nameOrPath, StringComparison.Ordinal)) return o;
        throw new Xunit.Sdk.XunitException($"no object '{nameOrPath}'");
    }
}
