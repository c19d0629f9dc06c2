using System.Diagnostics;

namespace Hauler.Bench;

/// <summary>How the figures time frames and count their allocations.</summary>
public static class Timing
{
    /// <summary>
    /// Runs <paramref name="frames"/> frames in <paramref name="batches"/> equal batches (<paramref name="run"/> runs
    /// the frames it is given) and returns the median batch's milliseconds a frame, so other work on the machine
    /// shows up in a few batches and not in the figure, and the managed bytes allocated a frame over them all.
    /// </summary>
    public static (double Ms, double Bytes) PerFrame(Action<int> run, int frames, int batches)
    {
        int size = frames / batches;
        var perFrame = new double[batches];
        var clock = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < batches; b++)
        {
            clock.Restart();
            run(size);
            perFrame[b] = clock.Elapsed.TotalMilliseconds / size;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(perFrame);
        return (perFrame[batches / 2], (double)allocated / (size * batches));
    }
}
