using Engine;

namespace Benchmarks.Level;

/// <summary>A headless host running the generated level, loaded, moving and warmed up.</summary>
internal sealed class HeadlessLevel : IDisposable
{
    private const int WarmUpFrames = 120;

    private int frame;

    public HeadlessLevel(int objects)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Content = LevelContent.InMemory(objects) });
        SceneManager.LoadScene(LevelContent.SceneName);
        Host.Step();
        if (SceneManager.GetActiveScene().name != LevelContent.SceneName)
            throw new InvalidOperationException("The level did not load: " + string.Join(" | ", Host.Log.Errors));
        LevelMotion.Start(objects);
        for (var i = 0; i < WarmUpFrames; i++)
            Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>One frame of the running level, the pointer a little further along its circle.</summary>
    public void Step()
    {
        Host.MoveMouse(LevelMotion.Pointer(frame++));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
