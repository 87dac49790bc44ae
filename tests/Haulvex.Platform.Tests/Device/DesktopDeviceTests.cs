using Haulvex.Platform.Device;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Device;

public class DesktopDeviceTests
{
    private sealed class RecordingLauncher : IAddressLauncher
    {
        public List<Uri> Launched { get; } = new();

        public Exception? FailWith { get; set; }

        public void Launch(Uri address)
        {
            // Throws before recording, so a failed launch leaves no entry in Launched.
            if (FailWith != null) throw FailWith;
            Launched.Add(address);
        }
    }

    private sealed class RecordingClipboard : IClipboard
    {
        public string? Text { get; private set; }

        public bool Fail { get; set; }

        /// <summary>
        /// The throw is evaluated before the assignment, so a failing call leaves the earlier Text
        /// in place.
        /// </summary>
        public void SetText(string text) => Text = Fail ? throw new InvalidOperationException("no clipboard") : text;
    }

    /// <summary>
    /// The cases cover other schemes, text with no scheme, a missing host, raw white space and the
    /// empty string. Uri would quietly escape the space in "a b", so the refusal can't rest on
    /// parsing alone.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("HTTP://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("//example.com/no-scheme")]
    [InlineData("market://details?id=com.haulvex")]
    [InlineData("https:///no-host")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("")]
    public void Addresses_other_than_absolute_https_are_refused_and_logged(string address)
    {
        var log = new MemoryLog();
        var launcher = new RecordingLauncher();
        new DesktopDevice(log, launcher: launcher, systemLanguage: "English").OpenAddress(address);
        Assert.Empty(launcher.Launched);
        Assert.Contains(log.Lines, l => l.Contains("refused to open"));

        // The fake must refuse the same addresses, or tests that use it would accept a link the
        // desktop device turns down.
        var fake = new FakeDevice();
        fake.OpenAddress(address);
        Assert.Empty(fake.OpenedAddresses);
        Assert.Equal([address], fake.RefusedAddresses);
    }

    /// <summary>
    /// In the second case Uri puts the scheme and host in lower case but keeps the path's capitals,
    /// so Privacy stays as it is.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/haulvex?ref=menu&x=1", "https://example.com/haulvex?ref=menu&x=1")]
    [InlineData("HTTPS://Example.com/Privacy", "https://example.com/Privacy")]
    public void Https_addresses_go_to_the_launcher_and_a_launch_failure_is_only_logged(string address, string launched)
    {
        var log = new MemoryLog();
        var launcher = new RecordingLauncher();
        // The network answer is fixed to true so that the result doesn't depend on the connection
        // of the machine running the test.
        var device = new DesktopDevice(log, launcher: launcher, systemLanguage: "English", networkAvailable: () => true);
        device.OpenAddress(address);
        Assert.Equal(launched, Assert.Single(launcher.Launched).AbsoluteUri);
        Assert.Empty(log.Lines);

        // Process.Start throws this type when the program is missing, as on a Linux system without
        // xdg-open.
        launcher.FailWith = new System.ComponentModel.Win32Exception("xdg-open not found");
        device.OpenAddress(address);
        Assert.Contains(log.Lines, l => l.Contains("cannot open") && l.Contains("xdg-open not found"));
    }

    [Fact]
    public void Offline_an_address_is_not_opened_and_the_player_is_told_there_is_no_connection()
    {
        var log = new MemoryLog();
        var launcher = new RecordingLauncher();
        var notices = new PlayerNotices();
        var device = new DesktopDevice(log, offline: true, launcher: launcher, systemLanguage: "English", notices: notices);

        device.OpenAddress("https://example.com/privacy");

        Assert.Empty(launcher.Launched);
        // The whole log is compared, so being offline gives this one line and no refusal; the
        // address itself is in order.
        Assert.Equal(["device: no connection; https://example.com/privacy is not opened"], log.Lines);
        Assert.Equal([new PlayerNotice(PlayerNoticeKind.NoConnection, "https://example.com/privacy")], notices.Posted);
    }

    [Theory]
    [InlineData(HostSystem.Linux, "xdg-open")]
    [InlineData(HostSystem.MacOS, "open")]
    [InlineData(HostSystem.Windows, "explorer.exe")]
    public void The_browser_is_started_without_a_shell_with_the_address_as_one_argument(HostSystem os, string program)
    {
        // The address holds characters a shell would act on: &, $, brackets and a space. As a
        // single entry in ArgumentList they reach the program as plain text, with only the spaces
        // turned into %20.
        var info = SystemAddressLauncher.CreateStartInfo(new Uri("https://example.com/a?b=1&c=$(rm -rf ~)"), os);
        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("https://example.com/a?b=1&c=$(rm%20-rf%20~)", Assert.Single(info.ArgumentList));
    }

    [Fact]
    public void Share_puts_title_and_link_on_the_clipboard_and_tells_the_ui()
    {
        var log = new MemoryLog();
        var clipboard = new RecordingClipboard();
        var device = new DesktopDevice(log, clipboard: clipboard, systemLanguage: "English");
        var shown = new List<string?>();
        device.Shared += shown.Add;

        device.Share("Haulvex: ", "https://example.com/haulvex");
        // Two spaces are right here: one ends the title and the other is put between title and
        // link.
        Assert.Equal("Haulvex:  https://example.com/haulvex", clipboard.Text);
        Assert.Equal("Copied to the clipboard: Haulvex:  https://example.com/haulvex", device.LastShareMessage);
        // The event carries the same text as LastShareMessage and is raised once for the call.
        Assert.Equal([device.LastShareMessage], shown);

        // With the clipboard failing, the player is shown the text to pass on by hand, and the
        // cause goes to the log.
        clipboard.Fail = true;
        device.Share("T", "https://l");
        Assert.Equal("Share this: T https://l", device.LastShareMessage);
        Assert.Contains(log.Lines, l => l.Contains("no clipboard"));

        // No clipboard is given here, and the text is then written to the log.
        var fallback = new DesktopDevice(log, systemLanguage: "English");
        fallback.Share("T", "https://l");
        Assert.Contains("device: clipboard: T https://l", log.Lines);
    }

    [Fact]
    public void Desktop_and_phone_profiles_report_their_facts()
    {
        var log = new MemoryLog();
        var desktop = new DesktopDevice(log, systemLanguage: "English");
        Assert.Equal(DevicePlatform.Other, desktop.Platform);
        Assert.False(desktop.IsAppInstalled(PhoneProfile.StoreAppPackage));
        // Read from the running machine and cut to whole megabytes, while the phone profile below
        // is held to the fixed figure 3072.
        Assert.Equal(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024), desktop.SystemMemoryMegabytes);

        desktop.StartActivityIndicator();
        Assert.True(desktop.IsActivityIndicatorShown);
        desktop.StopActivityIndicator();
        Assert.False(desktop.IsActivityIndicatorShown);
        Assert.False(desktop.QuitRequested);
        // Quit only records the request; the process runs on, and the flag is there for a caller
        // to act on.
        desktop.Quit();
        Assert.True(desktop.QuitRequested);

        var phone = new PhoneProfile(log, offline: true, systemLanguage: "ChineseSimplified");
        Assert.Equal(DevicePlatform.Android, phone.Platform);
        Assert.Equal(3072, phone.SystemMemoryMegabytes);
        Assert.True(phone.IsAppInstalled("com.android.vending"));
        Assert.False(phone.IsAppInstalled("com.example.other"));
        Assert.False(phone.IsNetworkReachable);
        Assert.Equal("ChineseSimplified", phone.SystemLanguage);
        Assert.False(new DesktopDevice(log, offline: true, systemLanguage: "English").IsNetworkReachable);
    }
}
