namespace Engine.Tests.Support;

/// <summary>
/// Measures what a warmed-up piece of work allocates on this thread. The runtime may allocate a
/// little on the thread once in a while of its own accord (a method compiled again at a higher
/// tier, a type set up late), so the work is measured in a few rounds and the least is taken:
/// allocation-free work reads 0 in one round at least, while a real per-frame allocation shows
/// in every round.
/// </summary>
internal static class SteadyAllocation
{
    private const int Rounds = 3;

    public static long BytesOf(Action work)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
