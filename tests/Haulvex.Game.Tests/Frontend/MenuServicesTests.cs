/*
 * Checks what the menu asks of the services around it: opening links, sharing, quitting, the
 * advert service, pausing and the log line of a button event. The menu tests prepare the device
 * first and open the menu afterwards, then call its click handlers directly and read what the fake
 * device or the settings recorded. The last test needs no menu and builds a bare canvas with one
 * button in a test engine.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class MenuServicesTests
{
    [Fact]
    public void The_link_buttons_open_https_pages_and_share_the_store_page()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();

        menu.moreClick();
        menu.privacypolicylink();
        menu.shareClick();
        rig.Step();

        // The whole list is compared, so the order of the two clicks counts and the share must not
        // open a page of its own.
        Assert.Equal([MenuLinks.MakerStorePage, MenuLinks.PrivacyPolicyPage], rig.Device.OpenedAddresses);
        Assert.Empty(rig.Device.RefusedAddresses);
        Assert.Equal(("Haulvex: ", BuildLinks.GameStorePage), rig.Device.Shares.Single());
        Assert.True(menu.shareToast!.IsShowing);
        Assert.Contains(BuildLinks.GameStorePage, menu.shareToast.Label.Content);
        // The toast is up one frame after the share and gone once another 3.1 s have passed.
        rig.StepSeconds(3.1f);
        Assert.False(menu.shareToast.IsShowing);
    }

    [Fact]
    public void The_toast_shows_the_desktop_share_message()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var desktop = new DesktopDevice(rig.Log, offline: true, clipboard: new LogClipboard(rig.Log), systemLanguage: "English");
        // Swapped in before the menu opens, so the share runs through the desktop device instead
        // of the rig's fake one.
        rig.Engine.SetService<IDeviceServices>(desktop);
        var menu = rig.OpenMenu();
        menu.shareClick();
        // Compared with the device's own last message, so the test does not depend on its wording.
        Assert.Equal(desktop.LastShareMessage, menu.shareToast!.Label.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exit_asks_first_raises_the_exit_advert_only_with_the_advert_service_and_yes_quits(bool adverts)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        if (adverts)
        {
            // The platform and the installed store app are set together and before the menu opens;
            // with both in place the menu has an advert object, with neither it has none.
            rig.Device.Platform = DevicePlatform.Android;
            rig.Device.InstalledApps.Add(BuildLinks.StoreAppPackage);
        }
        var menu = rig.OpenMenu();
        Assert.Equal(adverts, menu.AdCallerScriptComboObj.Exists());

        menu.ExitBtnClick();
        Assert.True(menu.ExitPanel.ActiveSelf);
        // The advert request is a stored flag: asking to exit sets it to 1 with the advert service
        // and leaves it at 0 without.
        Assert.Equal(adverts ? 1 : 0, rig.Settings.GetInt(SettingsKeys.LoadAdCallDB));
        menu.ExitNoClick();
        Assert.False(menu.ExitPanel.ActiveSelf);
        // Answering No must only close the panel; the quit request may appear only after the
        // second round ends in Yes.
        Assert.False(rig.Device.QuitRequested);

        menu.ExitBtnClick();
        menu.ExitYesClick();
        Assert.True(rig.Device.QuitRequested);
    }

    [Fact]
    public void The_advert_service_survives_the_menu_and_its_later_copy_goes()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Device.Platform = DevicePlatform.Android;
        rig.Device.InstalledApps.Add(BuildLinks.StoreAppPackage);
        // Keeps the object from the first visit, to be compared by reference after the menu scene
        // has been loaded again.
        var first = rig.OpenMenu().AdCallerScriptComboObj;
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.CheckAds));

        var again = rig.OpenMenu();
        // One more frame runs before the count, which must find a single manager although the menu
        // was built twice.
        rig.Step();
        Assert.Same(first, again.AdCallerScriptComboObj);
        Assert.Single(rig.Engine.FindObjectsOfType<AdsCallerManager>());
    }

    [Fact]
    public void Pausing_the_app_stops_time_and_resuming_restarts_it()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.OpenMenu();
        rig.Engine.SetAppPaused(true);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        rig.Engine.SetAppPaused(false);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_button_event_logs_each_click()
    {
        // Assigned inside the scene builder, which needs the engine; the clicks below need the
        // same button outside it.
        Button button = null!;
        var engine = TestEngine.Load(e =>
        {
            var canvas = UiFactory.Canvas(e);
            button = UiFactory.Button(canvas, "Probe", "Probe");
            button.SceneObject.AddComponent<ButtonEvent>().btn = button;
        });
        // The component has its button by now, since btn is set in the builder before this first
        // frame.
        engine.Step();
        button.SimulateClick();
        button.SimulateClick();
        // Two clicks must give exactly two lines: a listener added twice would give four, one that
        // fires only once would give one.
        Assert.Equal(2, ((Platform.Diagnostics.MemoryLog)engine.Log).Lines.Count(l => l == "button event"));
    }
}
