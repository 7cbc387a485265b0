using System.Diagnostics;
using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.UI.Views;
using Tarn.Tests.Support;

namespace Game.Tests.Support;

/// <summary>
/// The shipped game started headless as the desktop host starts it: the shipped content, a data
/// folder of its own (kept across <see cref="Restart"/>), the first scene of the project settings.
/// Taps go through the pointer input at screen points. Dispose it at the end of each test; it
/// empties every hub slot the launcher filled.
/// </summary>
public sealed class BootedGame : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tarn-boot-" + Guid.NewGuid().ToString("N"));

    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    private readonly Action<string>? prepare;
    private readonly IReadOnlyDictionary<string, string>? moreContent;

    /// <summary>
    /// Starts the game; <paramref name="prepare"/> runs on the new engine run before the first scene
    /// loads, with the data folder. <paramref name="moreContent"/> adds files (by content path) over the
    /// shipped content, such as a scene the game does not ship yet.
    /// </summary>
    public BootedGame(Action<string>? prepare = null, IReadOnlyDictionary<string, string>? moreContent = null)
    {
        this.prepare = prepare;
        this.moreContent = moreContent;
        Host = Start();
    }

    /// <summary>The save folder inside the data folder.</summary>
    public string SaveFolder => Path.Combine(dataFolder, "savedatas");

    /// <summary>How many log lines of the run so far are exactly <paramref name="line"/>.</summary>
    public int LinesOf(string line) => Host.Log.Lines.Count(l => l.Message == line);

    public HeadlessHost Host { get; private set; }

    public IFlow? Flow => Visitor.Flow.Current;

    /// <summary>The text stored under <paramref name="key"/> in the game's save file on disk; null when absent.</summary>
    public string? SavedText(string key) => SaveFileText.Read(dataFolder, key);

    /// <summary>The objects of the loaded scenes and the kept ones, by name.</summary>
    public static SceneObject? Find(string name) => SceneObject.Find(name);

    /// <summary>Steps frames until the flow of the type is current, then a second and a half more.</summary>
    public void WaitForFlow<T>() where T : IFlow
    {
        WaitUntil(() => Flow is T, $"The flow {typeof(T).Name}");
        Settle();
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds. Templates and scenes are read off the
    /// main thread, so a wait asks rather than counts frames; it gives up after a generous real time.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < GiveUpAfter, $"{what} did not happen; the flow is {Flow?.GetType().Name ?? "none"}.");
            Host.Step();
        }
    }

    /// <summary>Steps until the scene is the active one and the screen shows <paramref name="view"/>, then lets the fade end.</summary>
    public void WaitForScene(string scene, TarnView view)
    {
        WaitUntil(() => SceneManager.GetActiveScene().name == scene && view.IsShowed, $"The scene {scene} with {view.GetType().Name}");
        Settle();
    }

    /// <summary>
    /// Steps until the tutorial's scene is the active one under the tutorial view, then lets its fade
    /// end: a flow changed while the tutorial's scene is still loading can be overtaken by that load.
    /// </summary>
    public void WaitForTutorial()
    {
        WaitUntil(() => Flow is FlowTeach, "The tutorial flow");
        WaitForScene(nameof(ELevel.Level_Teach), TeachView.Instance);
    }

    /// <summary>Steps a second and a half: long enough for a fade out, a load and a fade in.</summary>
    public void Settle() => Host.StepSeconds(1.5f);

    /// <summary>A left click at the screen point (pixels, origin bottom-left).</summary>
    public void Tap(float x, float y) => Host.Click(new Vector2(x, y));

    /// <summary>The screen point of a scene object's position through the scene's main camera.</summary>
    public static Vector2 ScreenPointOf(string objectName)
    {
        var target = Find(objectName) ?? throw new InvalidOperationException("No object " + objectName);
        var point = Visitor.SceneCamera!.WorldToScreenPoint(target.transform.position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The screen point of the centre of a screen part (a rectangle under the screen canvas).</summary>
    public static Vector2 ScreenPointOfPart(string objectName)
    {
        var target = Find(objectName) ?? throw new InvalidOperationException("No object " + objectName);
        var rect = target.GetComponent<RectTransform>() ?? throw new InvalidOperationException(objectName + " is not a screen part");
        return ScreenPointOfPart(rect);
    }

    /// <summary>The screen point of the centre of a rectangle under a canvas.</summary>
    public static Vector2 ScreenPointOfPart(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = rect.GetComponentInParent<Canvas>();
        var camera = canvas is { renderMode: RenderMode.ScreenSpaceCamera } ? canvas.worldCamera : null;
        return RectTransformUtility.WorldToScreenPoint(camera, (corners[0] + corners[2]) / 2f);
    }

    /// <summary>A click at the centre of the named screen part, the way a player taps a button.</summary>
    public void TapPart(string objectName)
    {
        var point = ScreenPointOfPart(objectName);
        Tap(point.X, point.Y);
    }

    public void TapObject(string objectName)
    {
        var point = ScreenPointOf(objectName);
        Tap(point.X, point.Y);
    }

    /// <summary>As if the process ended and started again over the same data folder.</summary>
    public void Restart()
    {
        Host.Context.Application.Quit();
        Host.Step();
        Stop();
        Host = Start();
    }

    public void Dispose()
    {
        Stop();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = dataFolder });
        host.Context.UseContent(Content());
        // A test before this one may have run a launcher without this fixture: its achievement
        // service would keep that launcher's listener, and every unlock would be announced twice.
        SocialManager.Internal_ResetInstance();
        ShippedTables.Reload();
        prepare?.Invoke(dataFolder);
        SceneManager.LoadScene(host.Context.ProjectSettings.Scenes[0]);
        host.Step();
        return host;
    }

    private IContentProvider Content()
    {
        var shipped = FolderContentProvider.BesideExecutable();
        if (moreContent is null)
        {
            return shipped;
        }

        var added = new MemoryContentProvider();
        foreach (var (path, text) in moreContent)
        {
            added.Add(path, text);
        }

        return new LayeredContentProvider(new IContentProvider[] { added, shipped });
    }

    private void Stop()
    {
        Visitor.Flow = null;
        LauncherSlots.Clear();
        Visitor.UICamera = null;
        Visitor.GameController = null;
        Visitor.achievementListener = null;
        SocialManager.Internal_ResetInstance();
        Visitor.PropMgr = null;
        Visitor.MiniGame = null;
        Visitor.EventCenter.RemoveAllEvent();
        MiniGame.RemoveAllEvent();
        Host.Dispose();
    }
}
