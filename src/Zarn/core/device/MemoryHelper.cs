using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>A test aid: reserves memory on demand or at a steady rate, to try the game under memory pressure.</summary>
public sealed class MemoryHelper : LazySingleton<MemoryHelper>
{
    private static readonly WorldLocal<Func<Behaviour?>> _routineHosts = new();
    private List<byte[]>? _blocks;

    private MemoryHelper()
    {
    }

    /// <summary>Keeps a new block of size bytes; nothing for 0 or less.</summary>
    public void GrowMemoryTest(int size)
    {
        if (size <= 0) return;
        // Touch every page so the reservation is real memory, not an untouched promise.
        var block = GC.AllocateUninitializedArray<byte>(size);
        for (int i = 0; i < block.Length; i += 4096) block[i] = 1;
        (_blocks ??= new List<byte[]>()).Add(block);
    }

    /// <summary>Drops every block; with forceGC the runtime reclaims them at once.</summary>
    public void ReleaseMemoryTest(bool forceGC)
    {
        if (_blocks == null) return;
        _blocks.Clear();
        if (forceGC) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>The bytes reserved now; 0 before the first growth.</summary>
    public long GetMemoryTestSize() => _blocks?.Sum(b => (long)b.Length) ?? 0;

    /// <summary>Names what hosts that engine's scheduled growth: the application's live touch input.</summary>
    public static void InstallRoutineHost(Engine engine, Func<Behaviour?> host) => _routineHosts.Set(engine, host);

    /// <summary>Grows sizePerSecond ÷ framePerSecond bytes every 1 ÷ framePerSecond seconds, hosted on the touch
    /// input component, for as long as it lives.</summary>
    /// <exception cref="InvalidOperationException">There is no touch input component.</exception>
    public void ScheduleMemoryTestGrowth(int sizePerSecond, int framePerSecond)
    {
        Behaviour host = _routineHosts.Current?.Invoke()
            ?? throw new InvalidOperationException("No touch input component is live.");
        host.StartCoroutine(Grow(sizePerSecond / framePerSecond, new WaitForSeconds(1f / framePerSecond)));
    }

    private IEnumerator Grow(int size, WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            GrowMemoryTest(size);
        }
    }
}
