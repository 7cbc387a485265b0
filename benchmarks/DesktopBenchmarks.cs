using BenchmarkDotNet.Attributes;
using Benchmarks.Level;
using Desktop;
using Engine;

namespace Benchmarks;

/// <summary>
/// One frame of the desktop host running the 500-object level (engine tick, draw-list execution,
/// presentation) beside one frame of a bare MonoGame loop that draws the same quads into a render
/// target of the same virtual size and presents it the same way. The bare loop is the baseline, so
/// the ratio column is host / bare. Needs a display (run under xvfb-run without one); both games
/// run unthrottled and keep running while their window is not focused. A software renderer (llvmpipe
/// under xvfb) puts its rasterisation on the CPU, so more iterations than the other benchmarks.
/// </summary>
[MemoryDiagnoser]
[IterationCount(15)]
[InvocationCount(64)]
public class DesktopBenchmarks
{
    private const int Objects = 500;
    private const int WarmUpFrames = 60;

    private Microsoft.Xna.Framework.Game game = null!;
    private string content = null!;
    private string data = null!;

    private readonly Action frame;

    public DesktopBenchmarks()
    {
        frame = () => game.RunOneFrame();
    }

    [GlobalSetup(Target = nameof(HostFrame))]
    public void SetupHost() => GameThread.Run(StartHost);

    [GlobalSetup(Target = nameof(BareFrame))]
    public void SetupBare() => GameThread.Run(StartBare);

    [GlobalCleanup]
    public void Cleanup() => GameThread.Run(Stop);

    [Benchmark(Baseline = true)]
    public void BareFrame() => GameThread.Run(frame);

    [Benchmark]
    public void HostFrame() => GameThread.Run(frame);

    private void StartHost()
    {
        PrepareFolders();
        var context = EngineContext.Activate(new EngineContext());
        context.BindToCurrentThread();
        var options = HostOptions.Parse(["--content", content, "--scene", LevelContent.SceneName, "--data-dir", data]);
        EngineSetup.Configure(context, options, HostedProgram.Game);
        context.Application.TargetFrameRate = -1;
        context.Application.RunInBackground = true;
        game = new TarnGame(context, options) { InactiveSleepTime = TimeSpan.Zero };
        game.RunOneFrame();
        game.RunOneFrame();
        if (SceneManager.GetActiveScene().name != LevelContent.SceneName)
            throw new InvalidOperationException("The desktop host did not load the level.");
        LevelMotion.Start(Objects);
        WarmUp();
    }

    private void StartBare()
    {
        PrepareFolders();
        game = new BareQuadGame(BareQuadGame.QuadsOf(Objects)) { InactiveSleepTime = TimeSpan.Zero };
        WarmUp();
    }

    private void Stop()
    {
        game.Dispose();
        Directory.Delete(content, recursive: true);
        Directory.Delete(data, recursive: true);
    }

    private void PrepareFolders()
    {
        content = LevelContent.InFolder(Objects);
        data = Directory.CreateTempSubdirectory("tarn-bench-data").FullName;
    }

    private void WarmUp()
    {
        for (var i = 0; i < WarmUpFrames; i++)
            game.RunOneFrame();
    }
}
