using System.Globalization;

namespace Hauler.Bench;

/// <summary>
/// CPU time of the whole process from the kernel's per-thread times (Linux): the software rasteriser works on
/// threads of its own, so the game thread's time alone misses most of a drawn frame. −1 where there is no /proc.
/// </summary>
public static class ProcessCpu
{
    // The kernel's user clock: 100 ticks a second on every Linux build the game meets.
    const double MsPerTick = 10.0;

    /// <summary>User and system time of every live thread, in milliseconds.</summary>
    public static double Milliseconds()
    {
        if (!Directory.Exists("/proc/self/task"))
            return -1;
        long ticks = 0;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string text;
            try
            {
                text = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue; // the thread ended while we looked
            }
            // The name in parentheses may hold spaces: fields are counted from the closing one.
            var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        return ticks * MsPerTick;
    }
}
