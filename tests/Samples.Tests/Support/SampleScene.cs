using System.Numerics;
using Engine;

namespace Samples.Tests.Support;

/// <summary>
/// One sample scene loaded alone in a headless host over the samples' content, as <c>--scene</c>
/// starts it; screen points are those of world points seen by its main camera (100 pixels a unit
/// around the screen centre). Dispose it at the end of each test.
/// </summary>
public sealed class SampleScene : IDisposable
{
    public SampleScene(string scene, Action<string>? prepare = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "tarn-sample-scene-" + Guid.NewGuid().ToString("N"));
        Host = SamplesContent.Host(DataFolder);
        prepare?.Invoke(DataFolder);
        SceneManager.LoadScene(scene);
        Host.StepSeconds(0.5f);
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>The screen pixel of a world point.</summary>
    public static Vector2 Screen(float x, float y) => new(960f + x * 100f, 540f + y * 100f);

    /// <inheritdoc cref="Screen(float, float)"/>
    public static Vector2 Screen(Vector3 world) => Screen(world.X, world.Y);

    /// <summary>The component of the object at the scene path.</summary>
    public static T Get<T>(string path)
        where T : Component
    {
        var parts = path.Split('/', 2);
        var root = SceneObject.Find(parts[0]);
        var found = parts.Length == 1 ? root : root?.transform.Find(parts[1])?.sceneObject;
        return (found ?? throw new InvalidOperationException($"No {path} in the scene.")).GetComponent<T>()!;
    }

    /// <summary>
    /// A drag whose begin falls at the press: a nudge of 12 pixels right begins it, the finger then
    /// moves to 12 pixels right of <paramref name="to"/> in <paramref name="moves"/> steps, and is
    /// released there, so an object kept at its grab offset lands exactly at <paramref name="to"/>.
    /// </summary>
    public void DragExactly(Vector2 from, Vector2 to, int moves = 3)
    {
        var nudge = new Vector2(EventSystem.DragThreshold + 2, 0f);
        Host.MoveMouse(from);
        Host.PressMouseButton();
        Host.Step();
        for (var i = 0; i <= moves; i++)
        {
            Host.MoveMouse(Vector2.Lerp(from, to, (float)i / moves) + nudge);
            Host.Step();
        }

        Host.ReleaseMouseButton();
        Host.Step();
    }

    public void Dispose()
    {
        SamplesContent.ClearLauncherSlots();
        Host.Dispose();
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
