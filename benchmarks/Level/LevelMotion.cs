using System.Collections;
using System.Numerics;
using Engine;

namespace Benchmarks.Level;

/// <summary>
/// What runs in the loaded level: every other prop moves back and forth on a looping tween (the props
/// with bodies among them), one object in 25 runs a routine that waits a frame at a time, and the
/// pointer circles over the screen. Nothing here allocates per frame once started.
/// </summary>
internal static class LevelMotion
{
    public static void Start(int objects)
    {
        var roots = SceneManager.GetActiveScene().GetRootObjects();
        var prop = 0;
        foreach (var root in roots)
        {
            if (!root.name.StartsWith("Prop", StringComparison.Ordinal))
                continue;
            if (prop % 2 == 0)
                root.transform.LocalMoveXTo(root.transform.localPosition.X + 0.5f, 1f).SetLoops(-1, LoopType.Yoyo);
            if (prop % 5 == 1)
                root.AddComponent<Ticker>();
            prop++;
        }
        if (prop != LevelContent.Props(objects))
            throw new InvalidOperationException($"The level holds {prop} props, {LevelContent.Props(objects)} expected.");
    }

    /// <summary>The pointer's place on the design screen in frame <paramref name="frame"/>: a slow circle.</summary>
    public static Vector2 Pointer(int frame)
    {
        var angle = frame * 0.05f;
        return new Vector2(960f + MathF.Cos(angle) * 600f, 540f + MathF.Sin(angle) * 300f);
    }

    /// <summary>A routine that only waits for the next frame.</summary>
    private sealed class Ticker : Behaviour
    {
        private int frames;

        protected override void Start() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
    }
}
