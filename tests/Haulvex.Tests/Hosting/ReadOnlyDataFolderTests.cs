/*
 * Runs the game as a separate process on a data folder it cannot write to, then checks its exit
 * code, its output and that the folder is unchanged. The nested helper takes the write permission
 * away, tests the result with a real write, tries the immutable flag if that write got through,
 * and skips the test if writes still succeed.
 */
using System.Diagnostics;

namespace Haulvex.Tests.Hosting;

public sealed class ReadOnlyDataFolderTests
{
    private const string Settings = "{\n  \"level\": 5\n}\n";

    [SkippableFact]
    public void An_unwritable_data_folder_starts_the_game_read_only_leaves_its_files_alone_and_says_so()
    {
        if (OperatingSystem.IsWindows()) throw new SkipException("folder permissions are set differently on Windows");
        using var data = new TempFolder();
        var settings = data.Write("settings.json", Settings);
        // Declared after the temp folder, so it is disposed first: the folder is writable again
        // when TempFolder deletes it.
        using var locked = new UnwritableFolder(data.Path);

        // The splash and the menu: the menu writes its keys when it starts.
        var run = ProgramRun.Run("--headless", "--frames", "120", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        // 120 frames at 60 a second make the 2.00 seconds.
        Assert.Equal(["outcome: none mode=none level=0 frames=120 seconds=2.00"], run.StdoutLines);
        Assert.Contains(run.StderrLines, l => l.StartsWith($"haulvex: the data folder {data.Path} is not writable") && l.EndsWith("; starting read-only"));
        Assert.Contains(run.StderrLines, l => l.Contains($"settings: cannot write to {data.Path} (no permission to write there); settings are read-only for this run"));
        Assert.Equal(Settings, File.ReadAllText(settings));
        // The settings file must be the sole entry, so a leftover probe or any file the game
        // created fails here.
        Assert.Equal([settings], Directory.GetFileSystemEntries(data.Path));
    }

    /// <summary>
    /// Takes the write permission off a folder; for a user that writes anyway (root), the folder is
    /// also made immutable where the system allows. The test is skipped when nothing stops writes.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private sealed class UnwritableFolder : IDisposable
    {
        private readonly string path;
        /// <summary>
        /// Set only when chattr succeeded, so Dispose clears the flag only where this object set
        /// it.
        /// </summary>
        private readonly bool immutable;

        public UnwritableFolder(string path)
        {
            this.path = path;
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
            if (CanWrite() && Chattr("+i")) immutable = true;
            if (CanWrite())
            {
                // A constructor that throws gives the using statement nothing to dispose, so
                // access is restored here before the skip is thrown.
                Dispose();
                Skip.If(true, "this user writes into read-only folders and the folder cannot be made immutable");
            }
        }

        public void Dispose()
        {
            // The flag has to go first: an immutable folder refuses the mode change below.
            if (immutable) Chattr("-i");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        /// <summary>
        /// Writes and deletes a real file, because permission bits alone do not tell what root may
        /// do.
        /// </summary>
        private bool CanWrite()
        {
            var probe = Path.Combine(path, "probe");
            try
            {
                File.WriteAllText(probe, "");
                File.Delete(probe);
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        /// <summary>
        /// False when chattr exits with an error and also when it cannot be started, which
        /// Process.Start reports as a Win32Exception.
        /// </summary>
        private bool Chattr(string flag)
        {
            try
            {
                using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
                p.WaitForExit();
                return p.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
