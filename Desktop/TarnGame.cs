using System.Diagnostics;
using Desktop.Platform;
using Desktop.Rendering;
using Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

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
    private Point windowedSize;
    private TimeSpan lastTick;
    private KeyboardState previousKeys;
    private VirtualScreenTarget? screen;
    private SpriteBatch? batch;
    private FontSystem? fonts;
    private TextureCache? textures;
    private QuadBatch? quads;
    private DrawListExecutor? executor;
    private bool quitCarriedOut;
    private int appliedFrameRate;
    private int framesDrawn;
    private bool screenshotWritten;

    public TarnGame(EngineContext context, HostOptions options)
    {
        this.context = context;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            // Borderless full screen keeps the desktop's display mode, so toggling is quick and safe.
            HardwareModeSwitch = false,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        windowedSize = WindowSizing.InitialSize(display.Width, display.Height);
        SetWindowMode(context.Screen.FullScreen);
        ApplyFrameRate();

        Window.Title = context.Application.ProductName;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        IsMouseVisible = true;
        Activated += (_, _) => OnActivationChanged(true);
        Deactivated += (_, _) => OnActivationChanged(false);
        Exiting += OnExitingGame;
        context.Screen.FullScreenChanged += OnFullScreenChanged;
        context.Screen.Resized += OnVirtualScreenResized;
        context.Application.Quitting += OnQuitCarriedOut;
    }

    protected override void LoadContent()
    {
        screen = new VirtualScreenTarget(GraphicsDevice, context.Screen.Width, context.Screen.Height);
        batch = new SpriteBatch(GraphicsDevice);
        fonts = DefaultFonts.Load(Path.Combine(AppContext.BaseDirectory, "Resources"));
        textures = new TextureCache(GraphicsDevice);
        quads = new QuadBatch(GraphicsDevice);
        executor = new DrawListExecutor(GraphicsDevice, textures, quads, batch, new TextDrawer(fonts));
        StartupCard.Build(context);
        realTime.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            HandleWindowKeys();
            ApplyFrameRate();
            screenSaver.Apply(context.Screen.SleepTimeout);
            UpdatePause();
            TickEngine();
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

    private void DrawFrame() => executor!.Execute(context.DrawList, screen!.Frame);

    /// <summary>One engine frame on the real time since the last; none while paused in the background.</summary>
    private void TickEngine()
    {
        var now = realTime.Elapsed;
        var delta = (float)(now - lastTick).TotalSeconds;
        lastTick = now;
        if (context.Application.IsPaused)
            return;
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
        ApplyGraphicsChanges();
    }

    /// <summary>F11 and Alt+Enter switch between window and full screen.</summary>
    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
            context.Screen.FullScreen = !context.Screen.FullScreen;
        previousKeys = keys;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && previousKeys.IsKeyUp(key);

    private void OnFullScreenChanged(bool fullScreen)
    {
        if (graphics.IsFullScreen != fullScreen)
            SetWindowMode(fullScreen);
    }

    /// <summary>
    /// Full screen takes the display's size for the back buffer (else the picture would fill only a
    /// corner of the display); the window gets back the size it had.
    /// </summary>
    private void SetWindowMode(bool fullScreen)
    {
        if (fullScreen && !graphics.IsFullScreen && GraphicsDevice is not null)
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = fullScreen ? new Point(display.Width, display.Height) : windowedSize;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.IsFullScreen = fullScreen;
        ApplyGraphicsChanges();
    }

    /// <summary>Before the device exists the settings simply wait for its creation.</summary>
    private void ApplyGraphicsChanges()
    {
        if (GraphicsDevice is not null)
            graphics.ApplyChanges();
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

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        ApplyGraphicsChanges();
    }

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
        try
        {
            Screenshot.Save(screen.Frame, path);
            Log.Info($"Screenshot written to {path}");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    protected override void UnloadContent()
    {
        context.Screen.FullScreenChanged -= OnFullScreenChanged;
        context.Screen.Resized -= OnVirtualScreenResized;
        context.Application.Quitting -= OnQuitCarriedOut;
        quads?.Dispose();
        textures?.Dispose();
        fonts?.Dispose();
        batch?.Dispose();
        screen?.Dispose();
        base.UnloadContent();
    }
}
