using System.Globalization;

namespace Hauler.Bench;

/// <summary>
/// CPU time from the kernel's scheduler statistics (Linux), to the nanosecond where the per-thread times of
/// <see cref="ProcessCpu"/> count whole ticks: fine enough for one frame. −1 where there is no /proc.
/// </summary>
public static class ThreadCpu
{
    /// <summary>The calling thread's CPU time, in milliseconds.</summary>
    public static double Milliseconds() => Read("/proc/thread-self/schedstat");

    /// <summary>Every live thread's CPU time (the software rasteriser's included), in milliseconds.</summary>
    public static double AllThreadsMilliseconds()
    {
        if (!Directory.Exists("/proc/self/task"))
            return -1;
        double sum = 0;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
            sum += Math.Max(0, Read(Path.Combine(task, "schedstat")));
        return sum;
    }

    static double Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException)
        {
            return -1; // no such file, or the thread ended while we looked
        }
        return long.Parse(text.AsSpan(0, text.IndexOf(' ')), CultureInfo.InvariantCulture) / 1e6;
    }
}
