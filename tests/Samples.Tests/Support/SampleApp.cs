using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Samples;
using Tarn.Tests.Support;

namespace Samples.Tests.Support;

/// <summary>
/// The sample launcher started headless in a data folder of its own, as the samples program starts it.
/// Clicks go through the pointer input at the screen point of a UI object. Dispose it at the end of each
/// test; it empties every hub slot the launcher filled and deletes the folder.
/// </summary>
public sealed class SampleApp : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tarn-samples-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the launcher scene; <paramref name="prepare"/> runs first, with the data folder.</summary>
    public SampleApp(Action<string>? prepare = null)
    {
        Host = SamplesContent.Host(dataFolder);
        prepare?.Invoke(dataFolder);
        SceneManager.LoadScene(Program.LauncherScene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>Steps until the menu shows and the screen is light.</summary>
    public void WaitForMenu() => WaitFor(() => ExampleMenuView.Singleton.IsShowed, "the menu");

    /// <summary>Steps frames until <paramref name="condition"/> holds (templates load off the main thread, so waits ask rather than count), then a second more.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        Assert.True(Host.StepUntil(condition, 600), what + " did not come.");
        Host.StepSeconds(1f);
    }

    /// <summary>A left click on the centre of the named object under the screen at the top of the canvas.</summary>
    public void Click(Transform? root, string path)
    {
        var target = root?.Find(path) ?? throw new InvalidOperationException($"No {path} under {root?.name ?? "nothing"}.");
        var canvas = target.GetComponentInParent<Canvas>()!;
        var point = RectTransformUtility.WorldToScreenPoint(canvas.worldCamera, target.position);
        Host.Click(new Vector2(point.X, point.Y));
        Host.Step();
    }

    /// <summary>How many log lines of the run so far are exactly <paramref name="line"/>.</summary>
    public int LinesOf(string line) => Host.Log.Lines.Count(l => l.Message == line);

    public void Dispose()
    {
        LauncherSlots.Clear();
        Host.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
