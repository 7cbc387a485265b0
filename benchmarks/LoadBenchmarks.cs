using BenchmarkDotNet.Attributes;
using Benchmarks.Level;
using Engine;

namespace Benchmarks;

/// <summary>Loading the 500-object level as a scene (with the frame that carries the load out), and copying one prop template.</summary>
[MemoryDiagnoser]
public class LoadBenchmarks
{
    private const int Objects = 500;

    private HeadlessHost host = null!;
    private SceneObject template = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessHostOptions { Content = LevelContent.InMemory(Objects) });
        template = Resources.Load<SceneObject>(LevelContent.PropTemplate)
            ?? throw new InvalidOperationException("The prop template did not load: " + string.Join(" | ", host.Log.Errors));
        SceneLoad();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void SceneLoad()
    {
        SceneManager.LoadScene(LevelContent.SceneName);
        host.Step();
    }

    [Benchmark]
    public void TemplateInstantiation() => EngineObject.DestroyImmediate(EngineObject.Instantiate(template));
}
