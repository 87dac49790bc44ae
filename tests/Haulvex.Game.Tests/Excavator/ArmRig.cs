using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>
/// A headless engine for the excavator's arm and controls: an in-memory log and settings store,
/// scenes built in the test and loaded at the build index and name the case needs, 60 frames a
/// second. Parts are plain objects whose rest pose is a pure turn about X.
/// </summary>
internal sealed class ArmRig
{
    public const float FrameSeconds = 1f / 60f;

    public readonly MemoryLog Log = new();
    public readonly MemorySettingsStore Settings;
    public readonly Engine Engine;

    public ArmRig()
    {
        Settings = new MemorySettingsStore(Log);
        Engine = TestEngine.Create(null, Log, Settings);
    }

    /// <summary>Builds and loads a scene with the given name and build index (no frame is run).</summary>
    public void Load(string name, int buildIndex, SceneBuilder build) => Engine.LoadSceneNow(name, build, buildIndex);

    public void Step(int frames = 1) => Engine.Step(frames, FrameSeconds);

    /// <summary>Runs one frame in which <paramref name="key"/> goes down (true) or up (false).</summary>
    public void StepWithKey(Key key, bool down) => Engine.Step(1, FrameSeconds, input => input.SetKey(key, down));

    /// <summary>A hinged part turned <paramref name="degrees"/> about X, with the joint and its three lever pictures.</summary>
    public static T AddJoint<T>(Engine e, string name, float degrees, Transform? parent = null) where T : ArmJoint, new()
    {
        var part = e.CreateObject(name, parent);
        part.Transform.LocalRotation = TurnX(degrees);
        var joint = part.AddComponent<T>();
        joint.ForwardImage = e.CreateObject(name + " forward");
        joint.NeutralImage = e.CreateObject(name + " neutral");
        joint.ReverseImage = e.CreateObject(name + " reverse");
        return joint;
    }

    public static Quaternion TurnX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * EulerMath.Deg2Rad);

    /// <summary>The angle about X, in degrees, of a part whose local rotation is a pure turn about X.</summary>
    public static float AngleX(Component c) => 2f * MathF.Asin(c.Transform.LocalRotation.X) * EulerMath.Rad2Deg;

    /// <summary>Which lever picture shows: "forward", "neutral" or "reverse" (several or none read as such).</summary>
    public static string Lever(ArmJoint joint)
    {
        var shown = new List<string>();
        if (joint.ForwardImage.ActiveSelf) shown.Add("forward");
        if (joint.NeutralImage.ActiveSelf) shown.Add("neutral");
        if (joint.ReverseImage.ActiveSelf) shown.Add("reverse");
        return string.Join("+", shown);
    }
}
