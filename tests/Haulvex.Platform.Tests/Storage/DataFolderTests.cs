/*
 * Covers how DataFolder finds and readies the folder for saved data. TryResolve picks a path from
 * an explicit folder or from the host system and environment, and TryMakeUsable then creates it
 * and probes it for writing. The environment comes in as a lookup function, so the rules of the
 * three systems can be tested without touching real variables.
 */
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=/xdg;HOME=/home/u", "/xdg/haulvex")]
    [InlineData(HostSystem.Linux, "HOME=/home/u", "/home/u/.local/share/haulvex")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME=relative/dir;HOME=/home/u", "/home/u/.local/share/haulvex")]
    [InlineData(HostSystem.MacOS, "HOME=/Users/u", "/Users/u/Library/Application Support/Haulvex")]
    [InlineData(HostSystem.Windows, "APPDATA=/roaming", "/roaming/Haulvex")]
    public void The_default_folder_follows_the_system_convention(HostSystem system, string environment, string expected)
    {
        // Splits "NAME=value;NAME=value" into a lookup, so values must not contain a semicolon or
        // an equals sign.
        var env = environment.Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        // A variable left out of the row reads as null. A relative XDG_DATA_HOME is passed over,
        // and the path falls back to HOME.
        Assert.True(DataFolder.TryResolve(null, system, k => env.GetValueOrDefault(k), out var path, out var error), error);
        Assert.Equal(expected, path);
    }

    [Theory]
    [InlineData(HostSystem.Linux, "HOME")]
    [InlineData(HostSystem.MacOS, "HOME")]
    [InlineData(HostSystem.Windows, "APPDATA")]
    public void Without_the_environment_the_error_asks_for_data_dir(HostSystem system, string variable)
    {
        // No override and an empty environment leave nothing to build a path from, so the message
        // must name the missing variable and the option that replaces it.
        Assert.False(DataFolder.TryResolve(null, system, _ => null, out _, out var error));
        Assert.Contains(variable, error);
        Assert.Contains("--data-dir", error);
    }

    [Fact]
    public void Data_dir_overrides_the_default_and_is_created()
    {
        using var dir = new TempFolder();
        var wanted = Path.Combine(dir.Path, "nested", "data");
        // The lookup returns null throughout, which shows that an explicit folder needs no
        // environment.
        Assert.True(DataFolder.TryResolve(wanted, HostSystem.Linux, _ => null, out var resolved, out _));
        Assert.Equal(wanted, resolved);
        // Neither "nested" nor "data" exists yet, so missing parents have to be created too.
        Assert.True(DataFolder.TryMakeUsable(resolved, out var error), error);
        Assert.True(Directory.Exists(wanted));
        Assert.Empty(Directory.GetFileSystemEntries(wanted)); // the write probe is gone again
    }

    [Fact]
    public void A_folder_that_cannot_be_used_gives_a_message_naming_it()
    {
        using var dir = new TempFolder();
        var file = dir.File("taken");
        File.WriteAllText(file, "");

        Assert.False(DataFolder.TryMakeUsable(file, out var isFile));
        Assert.Contains(file, isFile);
        Assert.Contains("is a file", isFile);

        // A path below a plain file cannot be created, which forces the failure without depending
        // on permissions.
        var below = Path.Combine(file, "data");
        Assert.False(DataFolder.TryPrepare(below, out _, out var cannotCreate));
        Assert.Contains(below, cannotCreate);
        Assert.StartsWith("cannot create the data folder", cannotCreate);
    }
}
