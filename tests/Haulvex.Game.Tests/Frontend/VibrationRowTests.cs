/*
 * Checks that the options menu offers the vibration toggle exactly when the device reports that it
 * can vibrate, with the sound toggle present in both cases. A second test pins what two concrete
 * device types report.
 */
using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Game.Tests.Frontend;

public sealed class VibrationRowTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_vibration_option_shows_only_on_a_device_that_can_vibrate(bool canVibrate)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        // Set before the menu opens, so the value is in force by the time the options are laid
        // out.
        rig.Device.CanVibrate = canVibrate;
        rig.OpenMenu();
        rig.Tap("Options");
        rig.Step(2);
        Assert.Equal(canVibrate, rig.Engine.CanTap("Vibration toggle"));
        // The sound option is there either way.
        Assert.True(rig.Engine.CanTap("Sound toggle"));
    }

    [Fact]
    public void A_desktop_cannot_vibrate_and_the_phone_profile_can()
    {
        var log = new MemoryLog();
        IDeviceServices desktop = new DesktopDevice(log, offline: true);
        IDeviceServices phone = new PhoneProfile(log, offline: true);
        Assert.False(desktop.CanVibrate);
        Assert.True(phone.CanVibrate);
    }
}
