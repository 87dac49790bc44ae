/*
 * Checks that TrySync returns true for an existing folder only on Linux, and false for a missing
 * one everywhere.
 */
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Storage;

public class DirectorySyncTests
{
    [Fact]
    public void The_folder_sync_reaches_libc_on_linux_and_is_skipped_elsewhere()
    {
        using var dir = new TempFolder();
        Assert.Equal(OperatingSystem.IsLinux(), DirectorySync.TrySync(dir.Path));
        Assert.False(DirectorySync.TrySync(dir.File("missing")));
    }
}
