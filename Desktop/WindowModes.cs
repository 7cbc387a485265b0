using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Desktop;

/// <summary>
/// The window's size and mode: opens at a 16:9 size fitting the display, follows the player's
/// resizing and <see cref="Screen.SetResolution"/>, and switches between window and full screen on
/// F11, Alt+Enter or the engine's <see cref="Screen.fullScreen"/>. The virtual screen never changes with it.
/// </summary>
internal sealed class WindowModes
{
    private readonly GameWindow window;
    private readonly GraphicsDeviceManager graphics;
    private readonly ScreenServices screen;
    private Point windowedSize;
    private KeyboardState previousKeys;

    public WindowModes(GameWindow window, GraphicsDeviceManager graphics, ScreenServices screen)
    {
        this.window = window;
        this.graphics = graphics;
        this.screen = screen;
        // Borderless full screen keeps the desktop's display mode, so toggling is quick and safe.
        graphics.HardwareModeSwitch = false;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        windowedSize = WindowSizing.InitialSize(display.Width, display.Height);
        SetMode(screen.FullScreen);

        window.AllowUserResizing = true;
        window.ClientSizeChanged += OnClientSizeChanged;
        screen.FullScreenChanged += OnFullScreenChanged;
        screen.WindowSizeRequested += OnWindowSizeRequested;
    }

    /// <summary>F11 and Alt+Enter switch between window and full screen; called once a frame.</summary>
    public void HandleKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
            screen.FullScreen = !screen.FullScreen;
        previousKeys = keys;
    }

    /// <summary>Applies changed graphics settings once the device exists; before that they wait for its creation.</summary>
    public void ApplyChanges()
    {
        if (graphics.GraphicsDevice is not null)
            graphics.ApplyChanges();
    }

    public void Detach()
    {
        screen.FullScreenChanged -= OnFullScreenChanged;
        screen.WindowSizeRequested -= OnWindowSizeRequested;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && previousKeys.IsKeyUp(key);

    private void OnFullScreenChanged(bool fullScreen)
    {
        if (graphics.IsFullScreen != fullScreen)
            SetMode(fullScreen);
    }

    /// <summary>
    /// Full screen takes the display's size for the back buffer (else the picture would fill only a
    /// corner of the display); the window gets back the size it had.
    /// </summary>
    private void SetMode(bool fullScreen)
    {
        if (fullScreen && !graphics.IsFullScreen && graphics.GraphicsDevice is not null)
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = fullScreen ? new Point(display.Width, display.Height) : windowedSize;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.IsFullScreen = fullScreen;
        ApplyChanges();
    }

    /// <summary>The window takes the asked size at once, or when full screen ends.</summary>
    private void OnWindowSizeRequested(int width, int height)
    {
        windowedSize = new Point(width, height);
        if (graphics.IsFullScreen)
            return;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        ApplyChanges();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = window.ClientBounds;
        if (graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        ApplyChanges();
    }
}
