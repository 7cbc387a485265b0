using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Benchmarks;

/// <summary>Physics point and ray queries against a field of box colliders spread over the view, a fifth of them on kinematic bodies.</summary>
[MemoryDiagnoser]
public class QueryBenchmarks
{
    private const float Width = 19.2f;
    private const float Height = 10.8f;

    private HeadlessHost host = null!;
    private int query;

    [Params(200, 800)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var columns = (int)MathF.Ceiling(MathF.Sqrt(Colliders * Width / Height));
        var rows = (Colliders + columns - 1) / columns;
        for (var i = 0; i < Colliders; i++)
        {
            var box = new SceneObject($"Box{i}").AddComponent<BoxCollider2D>()!;
            box.transform.position = new Vector3(-Width / 2f + Width * (i % columns + 0.5f) / columns, -Height / 2f + Height * (i / columns + 0.5f) / rows, 0f);
            box.size = new Vector2(0.3f, 0.3f);
            if (i % 5 == 0)
                box.sceneObject.AddComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        }
        host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public Collider2D? OverlapPoint() => Physics2D.OverlapPoint(NextPoint());

    [Benchmark]
    public RaycastHit2D Raycast() => Physics2D.Raycast(NextPoint(), Vector2.UnitX, 5f);

    /// <summary>Points walk over the field, so some queries hit and most miss, as a pointer does.</summary>
    private Vector2 NextPoint()
    {
        var step = query++ % 997;
        return new Vector2(-Width / 2f + Width * (step % 31) / 31f, -Height / 2f + Height * (step % 17) / 17f);
    }
}
