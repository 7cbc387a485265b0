namespace Engine;

/// <summary>
/// The program's memory, in bytes: reserved is the process's working set (what the system has given
/// it), allocated the garbage collector's heap with its fragments, unused-reserved the difference;
/// the managed heap's size is what the collector has committed, its used size what live objects hold.
/// </summary>
public static class MemoryFigures
{
    public static long reservedBytes => Environment.WorkingSet;

    public static long allocatedBytes => Math.Min(reservedBytes, GC.GetGCMemoryInfo().HeapSizeBytes);

    public static long unusedReservedBytes => Math.Max(0L, reservedBytes - allocatedBytes);

    public static long managedHeapSizeBytes => GC.GetGCMemoryInfo().TotalCommittedBytes;

    public static long managedUsedSizeBytes => GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>Asks the garbage collector for a full collection now.</summary>
    public static void CollectGarbage() => GC.Collect();
}
