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
    private const string ProductName = "Tarn";

    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private KeyboardState previousKeys;
    private RenderTarget2D? frame;
    private SpriteBatch? batch;
    private FontSystem? fonts;
    private int framesDrawn;
    private bool screenshotWritten;

    public TarnGame(HostOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            // Borderless full screen keeps the desktop's display mode, so toggling is quick and safe.
            HardwareModeSwitch = false,
            IsFullScreen = options.FullScreen,
            SynchronizeWithVerticalRetrace = true,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = WindowSizing.InitialSize(display.Width, display.Height);
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;

        Window.Title = ProductName;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1d / 60);
        Exiting += OnExitingGame;
    }

    protected override void LoadContent()
    {
        frame = new RenderTarget2D(GraphicsDevice, options.ScreenWidth, options.ScreenHeight, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        batch = new SpriteBatch(GraphicsDevice);
        fonts = DefaultFonts.Load(Path.Combine(AppContext.BaseDirectory, "Resources"));
    }

    protected override void Update(GameTime gameTime)
    {
        try
        {
            HandleWindowKeys();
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
            PresentFrame();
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
        GraphicsDevice.SetRenderTarget(frame);
        GraphicsDevice.Clear(new XnaColor(24, 28, 40));
        batch!.Begin(samplerState: SamplerState.LinearClamp);
        try
        {
            var font = fonts!.GetFont(96);
            var text = "Tarn  塔恩";
            var size = font.MeasureString(text);
            batch.DrawString(font, text, new Vector2((frame!.Width - size.X) / 2, (frame.Height - size.Y) / 2), XnaColor.White);
        }
        finally
        {
            batch.End();
        }
    }

    private void PresentFrame()
    {
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(XnaColor.Black);
        var viewport = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(frame!.Width, frame.Height, viewport.BackBufferWidth, viewport.BackBufferHeight);
        batch!.Begin(samplerState: SamplerState.LinearClamp);
        try
        {
            batch.Draw(frame, new Rectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        }
        finally
        {
            batch.End();
        }
    }

    /// <summary>F11 and Alt+Enter switch between window and full screen.</summary>
    private void HandleWindowKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
        {
            graphics.ToggleFullScreen();
        }
        previousKeys = keys;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && previousKeys.IsKeyUp(key);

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

    private void OnExitingGame(object? sender, EventArgs e) => WriteScreenshot();

    /// <summary>The last finished frame goes to the screenshot file, once, however the host quits.</summary>
    private void WriteScreenshot()
    {
        if (screenshotWritten || options.ScreenshotPath is not { } path || frame is null || framesDrawn == 0)
            return;
        screenshotWritten = true;
        try
        {
            Screenshot.Save(frame, path);
            Log.Info($"Screenshot written to {path}");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    protected override void UnloadContent()
    {
        fonts?.Dispose();
        batch?.Dispose();
        frame?.Dispose();
        base.UnloadContent();
    }
}
