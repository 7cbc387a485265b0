using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Levels;

/// <summary>
/// The screen services with the fade kept across scene loads, as the launcher keeps its canvas, a
/// level manager in the hub, a loader engine that writes every scene it loads into
/// <see cref="Journal"/> together with each "LoadLevelRequest", and three small scenes whose cameras
/// start at different sizes. The preferred camera size is 5.4.
/// </summary>
public sealed class LevelLoadHost : IDisposable
{
    public const float PreferredSize = 5.4f;

    private readonly float previousPreferredSize = GameUtility.CameraPreferredOrthoSize;

    public LevelLoadHost()
    {
        Screens = new ScreenHost(new Dictionary<string, string>
        {
            ["Scenes/Level_A1.scene.json"] = CameraScene("A1 camera", 3f),
            ["Scenes/Level_A2.scene.json"] = CameraScene("A2 camera", 8f),
            ["Scenes/Empty.scene.json"] = CameraScene("Empty camera", 5.4f),
        });
        EngineObject.KeepAcrossLoads(Screens.Canvas.sceneObject);
        Visitor.Loader = new JournalLoaderEngine(Journal);
        Manager = new LevelManager();
        Manager.AddListener(EventConst.LoadLevelRequest, () => Journal.Add("request"));
        Visitor.Level = Manager;
        GameUtility.CameraPreferredOrthoSize = PreferredSize;
    }

    public ScreenHost Screens { get; }

    public HeadlessHost Host => Screens.Host;

    public LevelManager Manager { get; }

    public List<string> Journal { get; } = new();

    /// <summary>The opacity of the fade: 1 is dark.</summary>
    public float Darkness => Screens.Fade.GetComponent<CanvasGroup>()!.alpha;

    /// <summary>
    /// Steps until the fade has ended with the screen light and <paramref name="arrived"/> holds; scene
    /// files are read off the main thread, so this waits on the outcome, not on a number of frames.
    /// </summary>
    public void StepUntilSettled(Func<bool> arrived) =>
        Assert.True(Host.StepUntil(() => arrived() && !Screens.Fade.IsBusy && Darkness == 0f, 3000), "The load did not settle.");

    /// <summary>Steps until the fade is light again with the named camera's scene loaded.</summary>
    public void StepUntilLoaded(string cameraName) => StepUntilSettled(() => SceneObject.Find(cameraName) is not null);

    public void Dispose()
    {
        GameUtility.CameraPreferredOrthoSize = previousPreferredSize;
        Visitor.Level = null;
        Screens.Dispose();
    }

    private static string CameraScene(string cameraName, float size) =>
        $$$"""[{"name": "{{{cameraName}}}", "tag": "MainCamera", "components": [{"type": "Camera", "fields": {"orthographicSize": {{{size.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}}}]}]""";

    private sealed class JournalLoaderEngine(List<string> journal) : LoaderEngine
    {
        public override SceneLoader LoadScene(string sceneName, LoadSceneMode loadSceneMode)
        {
            journal.Add($"load {sceneName} {loadSceneMode}");
            return base.LoadScene(sceneName, loadSceneMode);
        }
    }
}
