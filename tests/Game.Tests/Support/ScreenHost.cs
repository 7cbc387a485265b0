using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Game.Tests.Support;

/// <summary>
/// A headless host with the screen services built as the launcher builds them (game centre, loader,
/// logic manager, view manager, backdrop under the window layer, window manager, fade under the top
/// layer) over an overlay canvas and small in-memory templates. Dispose it at the end of each test;
/// it empties every hub slot it filled.
/// </summary>
public sealed class ScreenHost : IDisposable
{
    /// <summary>A full-screen screen with a canvas group.</summary>
    public const string ScreenTemplate = "UI/Screen";

    /// <summary>A 400 x 300 panel in the middle of the screen, a ray-cast target, with a canvas group.</summary>
    public const string PanelTemplate = "UI/Panel";

    /// <summary>A screen with neither a canvas group nor a rectangle transform.</summary>
    public const string PlainTemplate = "UI/Plain";

    private const string FullStretch = """{"anchorMin": {"x": 0, "y": 0}, "anchorMax": {"x": 1, "y": 1}}""";

    /// <param name="moreContent">Further files of the in-memory content (scenes, templates) by content path.</param>
    /// <param name="withShippedContent">Under the in-memory files, the game's shipped resources (templates, art, skeletons, texts).</param>
    public ScreenHost(IReadOnlyDictionary<string, string>? moreContent = null, bool withShippedContent = false)
    {
        var content = new MemoryContentProvider()
            .Add("UI/Screen.prefab.json", $$$"""[{"name": "Screen", "rectTransform": {{{FullStretch}}}, "components": [{"type": "CanvasGroup"}]}]""")
            .Add("UI/Panel.prefab.json", """
                [{"name": "Panel", "rectTransform": {"sizeDelta": {"x": 400, "y": 300}},
                  "components": [{"type": "CanvasGroup"}, {"type": "Image", "fields": {"color": "808080FF"}}]}]
                """)
            .Add("UI/Plain.prefab.json", """[{"name": "Plain"}]""")
            .Add("UI/DarkModal.prefab.json", $$$"""
                [{"name": "DarkModal", "rectTransform": {{{FullStretch}}}, "components": [{"type": "CanvasGroup"}],
                  "children": [{"name": "Image", "rectTransform": {{{FullStretch}}},
                    "components": [{"type": "Image", "fields": {"color": "000000FF", "raycastTarget": true}}]}]}]
                """)
            .Add("UI/CameraFade.prefab.json", $$$"""
                [{"name": "CameraFade", "rectTransform": {{{FullStretch}}},
                  "components": [{"type": "Image", "fields": {"color": "000000FF"}}, {"type": "CanvasGroup", "fields": {"alpha": 0}}]}]
                """);
        foreach (var (path, text) in moreContent ?? new Dictionary<string, string>())
        {
            content.Add(path, text);
        }

        IContentProvider root = withShippedContent
            ? new LayeredContentProvider(new IContentProvider[] { content, new FolderContentProvider(ShippedResources) })
            : content;
        Host = new HeadlessHost(new HeadlessHostOptions { Content = root });
        Visitor.GameCenter = GameCenter.Create();
        Visitor.Loader = new LoaderEngine();
        Visitor.Logic = new LogicManager();
        var canvas = TestScene.Canvas();
        Canvas = canvas;
        ViewLayer = Layer(canvas, "ViewLayer");
        WindowLayer = Layer(canvas, "WindowLayer");
        TopLayer = Layer(canvas, "TopLayer");
        Views = new ViewManager(ViewLayer);
        Visitor.View = Views;
        DarkModal = new DarkModal();
        Visitor.Logic.CreateAsset(DarkModal, Template("UI/DarkModal"), WindowLayer);
        Windows = new WindowManager(WindowLayer, DarkModal);
        Visitor.Window = Windows;
        Fade = Visitor.Logic.Instance<CameraFade>();
        Visitor.Logic.CreateAsset(Fade, Template("UI/CameraFade"), TopLayer);
        Visitor.CameraFade = Fade;
    }

    /// <summary>The game's resources as copied beside the tests.</summary>
    public static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public HeadlessHost Host { get; }

    /// <summary>The overlay canvas of the three layers.</summary>
    public Canvas Canvas { get; }

    public RectTransform ViewLayer { get; }

    public RectTransform WindowLayer { get; }

    public RectTransform TopLayer { get; }

    public ViewManager Views { get; }

    public WindowManager Windows { get; }

    public DarkModal DarkModal { get; }

    public CameraFade Fade { get; }

    /// <summary>The backdrop's opacity.</summary>
    public float ModalAlpha => DarkModal.GetComponent<CanvasGroup>()!.alpha;

    public bool ModalActive => DarkModal.Asset!.activeSelf;

    /// <summary>A screen whose template is still loading; it arrives a frame later at the earliest.</summary>
    public T Loading<T>(string template = ScreenTemplate) where T : TarnScreen, new() =>
        Visitor.Logic!.Instance<T>(template, false, null);

    /// <summary>A screen whose template has arrived.</summary>
    public T Loaded<T>(string template = ScreenTemplate) where T : TarnScreen, new()
    {
        var screen = Loading<T>(template);
        Assert.True(Host.StepUntil(() => screen.IsPrefabComplete), "The template " + template + " did not load.");
        return screen;
    }

    public void Dispose()
    {
        Visitor.View = null;
        Visitor.Window = null;
        Visitor.CameraFade = null;
        Visitor.Adaption = null;
        Visitor.Back = null;
        Visitor.Logic = null;
        Visitor.Loader = null;
        Visitor.GameCenter = null;
        Host.Dispose();
    }

    private static SceneObject Template(string path) => Resources.Load<SceneObject>(path)!;

    private static RectTransform Layer(Canvas canvas, string name)
    {
        var layer = new SceneObject(name) { layer = Engine.Layer.NameToLayer("UI") }.AddComponent<RectTransform>()!;
        layer.SetParent(canvas.transform, false);
        layer.anchorMin = Vector2.Zero;
        layer.anchorMax = Vector2.One;
        layer.sizeDelta = Vector2.Zero;
        return layer;
    }
}
