using System.Diagnostics;

namespace Haulvex.Bench.Levels;

/// <summary>The resident memory peak of this process, in MB.</summary>
internal static class ResidentMemory
{
    public static double PeakMegabytes()
    {
        // Linux keeps the high-water mark of the resident set in VmHWM; elsewhere the runtime's peak working set.
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line["VmHWM:".Length..].Trim().Split(' ')[0], out long kb))
                    return kb / 1024.0;
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
