using BenchmarkDotNet.Attributes;
using Benchmarks.Level;

namespace Benchmarks;

/// <summary>
/// One engine frame of the running level (headless: no window, no GPU), time and bytes, with the
/// recorder's items listed (as in tests) and without them (as on the desktop).
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessLevel level = null!;

    [Params(500, 2000, 8000)]
    public int Objects { get; set; }

    [Params(true, false)]
    public bool RecordsItems { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        level = new HeadlessLevel(Objects);
        level.Host.Context.DrawList.RecordsItems = RecordsItems;
        level.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark]
    public void EngineFrame() => level.Step();
}
