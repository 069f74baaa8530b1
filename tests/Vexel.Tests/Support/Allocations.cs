namespace Vexel.Tests.Support;

/// <summary>Measures what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The least this thread allocates over several runs. The runtime's own tier-up and
    /// on-stack replacement now and then allocate on the caller's thread under load; an
    /// allocation in the work itself shows in every run.
    /// </summary>
    public static long Least(Action work, int runs = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>As <see cref="Least(Action, int)"/>, with a set-up before each run that is not measured.</summary>
    public static long Least(Action setup, Action work, int runs = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            setup();
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
