using BenchmarkDotNet.Attributes;
using Benchmarks.Level;

namespace Benchmarks;

/// <summary>One engine frame of the running level (headless: no window, no GPU), time and bytes.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessLevel level = null!;

    [Params(500, 2000, 8000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup() => level = new HeadlessLevel(Objects);

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [Benchmark]
    public void EngineFrame() => level.Step();
}
