/*
 * Checks how CameraFarScript derives the camera's far distance and the colour grading switch from
 * the device's memory size. Load builds a scene with one camera, steps a frame so the script can
 * act, and returns the two components the tests read.
 */
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class CameraFarScriptTests
{
    private static (Camera Camera, ColorGrading Grading) Load(IDeviceServices? device)
    {
        var e = TestEngine.Create();
        // The device goes in before the scene loads, so the script can find it from its first
        // frame; with null none is registered here.
        if (device is not null) e.SetService(device);
        e.LoadSceneNow("Fixture", engine =>
        {
            var o = engine.CreateObject("Main Camera");
            // 1000 is neither 450 nor 250, so a script that did nothing would fail the distance
            // checks.
            o.AddComponent<Camera>().FarClip = 1000f;
            o.AddComponent<ColorGrading>();
            var far = o.AddComponent<CameraFarScript>();
            far.SetMaxFar = 450f;
            far.SetMinFar = 250f;
        });
        e.Step();
        var cam = e.Get("Main Camera");
        return (cam.GetComponent<Camera>()!, cam.GetComponent<ColorGrading>()!);
    }

    /// <summary>
    /// 1024 MB still gives the short distance without grading; 1025 MB is enough for the long one
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(512, 250f, false)]
    [InlineData(1024, 250f, false)]
    [InlineData(1025, 450f, true)]
    [InlineData(3072, 450f, true)]
    public void Far_distance_and_colour_grading_follow_the_memory_size(int megabytes, float far, bool grading)
    {
        var (cam, colourGrading) = Load(new FakeDevice { SystemMemoryMegabytes = megabytes });
        Assert.Equal(far, cam.FarClip);
        Assert.Equal(grading, colourGrading.Enabled);
    }

    [Fact]
    public void Without_device_facts_the_camera_keeps_the_long_distance()
    {
        var (cam, colourGrading) = Load(null);
        Assert.Equal(450f, cam.FarClip);
        Assert.True(colourGrading.Enabled);
    }
}
