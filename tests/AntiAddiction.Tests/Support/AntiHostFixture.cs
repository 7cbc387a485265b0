using System.Diagnostics;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Support;

/// <summary>
/// A fresh headless host per test with the stand-in service on this machine and a settings asset
/// of the test's own (online, pointed at the stand-in, 1-second time-out), registered ahead of the
/// shipped one. Web replies arrive on worker threads, so waiting steps frames with real time between them.
/// </summary>
public abstract class AntiHostFixture : IDisposable
{
    public const string ProjectName = "tarn-test";

    protected AntiHostFixture()
    {
        Service = new AntiServiceServer();
        Host = new HeadlessHost(Options());
        Setting = RegisterSetting();
    }

    /// <summary>The text of the shown warning, or null when none is shown.</summary>
    protected static string? ShownWarning() =>
        AntiGUIControl.IsWindowShow(AddictionWarningWindow.WINDOW_NAME)
            ? ((AddictionWarningWindow)AntiGUIControl.GetWindow(AddictionWarningWindow.WINDOW_NAME)!).contentText!.text
            : null;

    protected static bool IsShown(string windowName) => AntiGUIControl.IsWindowShow(windowName);

    /// <summary>
    /// An in-memory window template: an inactive object (so nothing of it wakes or draws) with a
    /// rectangle and the window component, registered as "Windows/" + <paramref name="templateName"/>.
    /// </summary>
    public static T WindowTemplate<T>(string templateName, Action<T>? setUp = null) where T : AntiWindow
    {
        var template = new SceneObject(templateName);
        template.SetActive(false);
        var rect = template.AddComponent<RectTransform>()!;
        rect.anchorMin = System.Numerics.Vector2.Zero;
        rect.anchorMax = System.Numerics.Vector2.One;
        var window = template.AddComponent<T>()!;
        setUp?.Invoke(window);
        Resources.Register("Windows/" + templateName, template);
        return window;
    }

    protected HeadlessHost Host { get; private set; }

    protected AntiServiceServer Service { get; }

    protected AntiSetting Setting { get; private set; }

    protected static AntiAddictionSystem Engine => AntiAddictionSystem.Instance;

    /// <summary>Replaces the host by one made with <paramref name="change"/> applied to the default options.</summary>
    protected void Restart(Action<HeadlessHostOptions> change)
    {
        Host.Dispose();
        var options = Options();
        change(options);
        Host = new HeadlessHost(options);
        Setting = RegisterSetting();
    }

    /// <summary>Steps frames until the condition holds, giving workers real time between frames.</summary>
    protected void StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(condition(), "The condition did not hold in time");
    }

    /// <summary>
    /// Initialises the module online, waits until the settings load attempt has ended and a few frames
    /// more, and answers how many times the end of an attempt was raised.
    /// </summary>
    protected int InitAndLoad()
    {
        var finished = 0;
        void Count() => finished++;
        AntiAddictionSystem.OnLoadDataFinishHandle += Count;
        try
        {
            Engine.InitSystem(null, "", null);
            StepUntil(() => finished > 0);
            Host.StepFrames(10);
            return finished;
        }
        finally
        {
            AntiAddictionSystem.OnLoadDataFinishHandle -= Count;
        }
    }

    public void Dispose()
    {
        OnDispose();
        // Widgets on the module's canvas listen to the engine's static events: take them down with
        // the run, so none of them answers in a later test's run.
        if (AntiAddictionSystem.IsInitialized && Engine.AntiUILayer is { } layer)
        {
            EngineObject.DestroyImmediate(layer.parent!.sceneObject);
        }

        Host.Dispose();
        Service.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undoes what a test class set up beyond the host (static event handlers).</summary>
    protected virtual void OnDispose()
    {
    }

    private static HeadlessHostOptions Options() => new() { ClockStart = new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Local) };

    private AntiSetting RegisterSetting()
    {
        var setting = new AntiSetting
        {
            projectName = ProjectName,
            isAntiDataUrl = Service.SettingsUrl,
            requestTimeoutSeconds = 1,
        };
        Resources.Register("AntiSetting", setting);
        return setting;
    }
}
