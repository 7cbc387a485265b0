using System.Diagnostics;
using Desktop.Audio;
using Desktop.Input;
using Desktop.Platform;
using Desktop.Rendering;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop;

/// <summary>
/// The MonoGame host: one window, one virtual screen. Each frame is drawn into a render target of the
/// virtual size and scaled into the window with letterboxing, so what the engine sees never depends on
/// the window's size. Update runs one engine frame on the real time passed; Draw executes the
/// draw list that frame recorded.
/// </summary>
internal sealed class TarnGame : Game
{
    private readonly EngineContext context;
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch realTime = new();
    private readonly ScreenSaverSwitch screenSaver = new();
    private readonly WindowModes windowModes;
    private TimeSpan lastTick;
    private VirtualScreenTarget? screen;
    private SpriteBatch? batch;
    private FontLibrary? fonts;
    private TextureCache? textures;
    private QuadBatch? quads;
    private RenderTextureTargets? renderTextures;
    private LightBuffer? lights;
    private DesktopRenderDevice? renderDevice;
    private DesktopAudioOutput? audio;
    private SceneLoadOperation? firstScene;
    private bool failureShown;
    private DesktopInput? input;
    private InputScriptPlayer? script;
    private bool quitCarriedOut;
    private int appliedFrameRate;
    private int framesDrawn;
    private bool screenshotWritten;

    /// <summary>A screenshot was asked for and could not be written; the run then counts as failed.</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>The first scene could not be loaded (the reason is in the log); a run with a frame limit then fails.</summary>
    public bool FirstSceneFailed => firstScene is null || (firstScene.isDone && !firstScene.succeeded);

    public TarnGame(EngineContext context, HostOptions options)
    {
        this.context = context;
        this.options = options;
        graphics = new GraphicsDeviceManager(this);
        windowModes = new WindowModes(Window, graphics, context.Screen);
        DisplayModes.Fill(context.Screen, Window.Handle);
        ApplyFrameRate();

        Window.Title = context.Application.ProductName;
        IsMouseVisible = true;
        Activated += (_, _) => OnActivationChanged(true);
        Deactivated += (_, _) => OnActivationChanged(false);
        Exiting += OnExitingGame;
        context.Screen.Resized += OnVirtualScreenResized;
        context.Application.Quitting += OnQuitCarriedOut;
    }

    protected override void LoadContent()
    {
        screen = new VirtualScreenTarget(GraphicsDevice, context.Screen.Width, context.Screen.Height);
        batch = new SpriteBatch(GraphicsDevice);
        fonts = new FontLibrary();
        textures = new TextureCache(GraphicsDevice);
        quads = new QuadBatch(GraphicsDevice);
        renderTextures = new RenderTextureTargets(GraphicsDevice);
        lights = new LightBuffer(GraphicsDevice, quads);
        var text = new TextDrawer(fonts, new GlyphQuads(GraphicsDevice, quads));
        var executor = new DrawListExecutor(GraphicsDevice, textures, renderTextures, quads, lights, text);
        renderDevice = new DesktopRenderDevice(context, executor, renderTextures, () => screen!.Frame);
        context.RenderDevice = renderDevice;
        // The window executes the commands only; the recorder's items are for headless checks.
        context.DrawList.RecordsItems = false;
        DescribeGraphicsDevice();
        audio = DesktopAudioOutput.TryStart(context);
        input = new DesktopInput(Window, context);
        if (options.InputScript is { } steps)
            script = new InputScriptPlayer(steps, context, SaveFrame, context.Application.Quit);
        LoadFirstScene();
        realTime.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            windowModes.HandleKeys();
            ApplyFrameRate();
            screenSaver.Apply(context.Screen.SleepTimeout);
            UpdatePause();
            PlayInput();
            TickEngine();
            ShowFirstSceneFailure();
            if (quitCarriedOut)
                Quit();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        try
        {
            DrawFrame();
            screen!.Present(batch!);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            GraphicsDevice.SetRenderTarget(null);
        }
        base.Draw(gameTime);
        framesDrawn++;
        if (options.Frames is { } limit && framesDrawn >= limit)
            Quit();
    }

    /// <summary>What the driver says of itself goes to the engine's system information; the rest stays "n/a".</summary>
    private void DescribeGraphicsDevice()
    {
        var info = context.SystemInfo;
        info.GraphicsDeviceType = GraphicsDeviceType.OpenGLCore;
        var (renderer, vendor) = Sdl.GraphicsStrings();
        if (!string.IsNullOrWhiteSpace(renderer))
            info.GraphicsDeviceName = renderer;
        if (!string.IsNullOrWhiteSpace(vendor))
            info.GraphicsDeviceVendor = vendor;
    }

    /// <summary>The game starts in the scene the command line names, else in the first scene the project settings list.</summary>
    private void LoadFirstScene()
    {
        if (options.Scene is { } scene)
        {
            firstScene = SceneManager.LoadSceneAsync(scene);
            return;
        }
        if (context.ProjectSettings.Scenes.Count == 0)
        {
            Log.Error("ProjectSettings.json lists no scene to start with.");
            return;
        }
        firstScene = SceneManager.LoadSceneAsync(context.ProjectSettings.Scenes[0]);
    }

    /// <summary>Once the first scene has failed, the window shows why (the scene manager has logged it).</summary>
    private void ShowFirstSceneFailure()
    {
        if (failureShown || !FirstSceneFailed)
            return;
        failureShown = true;
        FailureCard.Show(firstScene?.error ?? "ProjectSettings.json lists no scene to start with.");
    }

    private void DrawFrame() => renderDevice!.DrawFrame();

    /// <summary>A script, when given, owns the mouse: the window's own pointer is not read while it plays.</summary>
    private void PlayInput()
    {
        if (script is null)
        {
            input?.PollMouse(screen!.Box);
            return;
        }

        script.Play(Time.unscaledTime);
    }

    /// <summary>One engine frame on the real time since the last; none while paused in the background.</summary>
    private void TickEngine()
    {
        var now = realTime.Elapsed;
        var delta = (float)(now - lastTick).TotalSeconds;
        lastTick = now;
        if (context.Application.IsPaused)
            return;
        renderDevice?.BeginFrame();
        context.Tick(delta);
    }

    /// <summary>60 by default; -1 follows the display's refresh.</summary>
    private void ApplyFrameRate()
    {
        var rate = context.Application.TargetFrameRate;
        if (rate == appliedFrameRate)
            return;
        appliedFrameRate = rate;
        IsFixedTimeStep = rate > 0;
        if (rate > 0)
            TargetElapsedTime = TimeSpan.FromSeconds(1d / rate);
        graphics.SynchronizeWithVerticalRetrace = rate <= 0;
        windowModes.ApplyChanges();
    }

    private void OnVirtualScreenResized(int width, int height) => screen?.Resize(width, height);

    /// <summary>The window's activation is the application's focus.</summary>
    private void OnActivationChanged(bool active)
    {
        context.Application.SetFocused(active);
        UpdatePause();
    }

    /// <summary>Without background running, an inactive window pauses the application and stops its ticking.</summary>
    private void UpdatePause() => context.Application.SetPaused(!IsActive && !context.Application.RunInBackground);

    private void Quit()
    {
        WriteScreenshot();
        Exit();
    }

    /// <summary>
    /// Closing the window is a quit request; one last zero-length frame carries it out (quit notices,
    /// preference flush) unless the engine already did.
    /// </summary>
    private void OnExitingGame(object? sender, EventArgs e)
    {
        WriteScreenshot();
        if (quitCarriedOut)
            return;
        context.Application.Quit();
        try
        {
            context.Tick(0f);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void OnQuitCarriedOut() => quitCarriedOut = true;

    /// <summary>The last finished frame goes to the screenshot file, once, however the host quits.</summary>
    private void WriteScreenshot()
    {
        if (screenshotWritten || options.ScreenshotPath is not { } path || screen is null || framesDrawn == 0)
            return;
        screenshotWritten = true;
        SaveFrame(path);
    }

    /// <summary>Writes the last finished frame as PNG; a failure is logged and fails the run.</summary>
    private void SaveFrame(string path)
    {
        if (screen is null || framesDrawn == 0)
            return;
        try
        {
            Screenshot.Save(screen.Frame, path);
            Log.Info($"Screenshot written to {path}");
        }
        catch (Exception e)
        {
            ScreenshotFailed = true;
            Log.Error($"The screenshot could not be written to {path}: {e.Message}");
        }
    }

    protected override void UnloadContent()
    {
        windowModes.Detach();
        context.Screen.Resized -= OnVirtualScreenResized;
        context.Application.Quitting -= OnQuitCarriedOut;
        audio?.Dispose();
        input?.Dispose();
        context.RenderDevice = new HeadlessRenderDevice();
        lights?.Dispose();
        renderTextures?.Dispose();
        quads?.Dispose();
        textures?.Dispose();
        fonts?.Dispose();
        batch?.Dispose();
        screen?.Dispose();
        base.UnloadContent();
    }
}
