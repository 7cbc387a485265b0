using Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop;

/// <summary>
/// The MonoGame host: one window, one virtual screen. Each frame is drawn into a render target of the
/// virtual size and scaled into the window with letterboxing, so what the engine sees never depends on
/// the window's size.
/// </summary>
internal sealed class TarnGame : Game
{
    private readonly EngineContext context;
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private KeyboardState previousKeys;
    private VirtualScreenTarget? screen;
    private SpriteBatch? batch;
    private FontSystem? fonts;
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
            IsFullScreen = context.Screen.FullScreen,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = WindowSizing.InitialSize(display.Width, display.Height);
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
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
    }

    protected override void LoadContent()
    {
        screen = new VirtualScreenTarget(GraphicsDevice, context.Screen.Width, context.Screen.Height);
        batch = new SpriteBatch(GraphicsDevice);
        fonts = DefaultFonts.Load(Path.Combine(AppContext.BaseDirectory, "Resources"));
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            HandleWindowKeys();
            ApplyFrameRate();
            if (context.Application.QuitRequested)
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

    private void DrawFrame()
    {
        var frame = screen!.Frame;
        GraphicsDevice.SetRenderTarget(frame);
        GraphicsDevice.Clear(new XnaColor(24, 28, 40));
        batch!.Begin(samplerState: SamplerState.LinearClamp);
        try
        {
            var font = fonts!.GetFont(96);
            var text = "Tarn  塔恩";
            var size = font.MeasureString(text);
            batch.DrawString(font, text, new Vector2((frame.Width - size.X) / 2, (frame.Height - size.Y) / 2), XnaColor.White);
        }
        finally
        {
            batch.End();
        }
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
        graphics.ApplyChanges();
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
        if (graphics.IsFullScreen == fullScreen)
            return;
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
    }

    private void OnVirtualScreenResized(int width, int height) => screen?.Resize(width, height);

    /// <summary>The window's activation is the application's focus; without background running it also pauses.</summary>
    private void OnActivationChanged(bool active)
    {
        context.Application.SetFocused(active);
        if (!context.Application.RunInBackground)
            context.Application.SetPaused(!active);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
    }

    private void Quit()
    {
        WriteScreenshot();
        Exit();
    }

    private void OnExitingGame(object? sender, EventArgs e)
    {
        WriteScreenshot();
        context.Application.Quit();
    }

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
        fonts?.Dispose();
        batch?.Dispose();
        screen?.Dispose();
        base.UnloadContent();
    }
}
