using Benchmarks.Level;
using Desktop;
using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Benchmarks;

/// <summary>
/// A bare MonoGame loop: no engine, only the quads one frame of the level draws (its sprites and
/// images, as the headless recorder lists them), drawn into a render target of the virtual size and
/// scaled into the window as the host does, in a window of the host's opening size.
/// </summary>
internal sealed class BareQuadGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly IReadOnlyList<Quad> quads;
    private RenderTarget2D? frame;
    private SpriteBatch? batch;
    private XnaTexture? sheet;
    private XnaTexture? white;

    public BareQuadGame(IReadOnlyList<Quad> quads)
    {
        this.quads = quads;
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true };
        IsFixedTimeStep = false;
    }

    /// <summary>A screen rectangle (top-left origin, virtual pixels), its colour and whether it shows the sprite sheet.</summary>
    public readonly record struct Quad(Rectangle Area, XnaColor Color, bool Textured);

    /// <summary>The quads of one frame of the level, read from a headless run.</summary>
    public static IReadOnlyList<Quad> QuadsOf(int objects)
    {
        using var level = new HeadlessLevel(objects);
        var height = level.Host.Context.Screen.Height;
        var found = new List<Quad>();
        foreach (var item in level.Host.Context.DrawList.Items)
        {
            if (item.Kind is not (DrawItemKind.Sprite or DrawItemKind.Image))
                continue;
            var rect = item.Rect;
            var area = new Rectangle((int)rect.x, (int)(height - rect.yMax), (int)MathF.Ceiling(rect.width), (int)MathF.Ceiling(rect.height));
            var color = new XnaColor(item.Color.r, item.Color.g, item.Color.b, item.Color.a);
            found.Add(new Quad(area, color, item.Kind == DrawItemKind.Sprite || item.Name is not null));
        }
        return found;
    }

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = WindowSizing.InitialSize(display.Width, display.Height);
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        frame = new RenderTarget2D(GraphicsDevice, HostOptions.DefaultScreenWidth, HostOptions.DefaultScreenHeight, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        batch = new SpriteBatch(GraphicsDevice);
        using (var png = new MemoryStream(LevelContent.PropImage))
            sheet = XnaTexture.FromStream(GraphicsDevice, png);
        white = new XnaTexture(GraphicsDevice, 1, 1);
        white.SetData([XnaColor.White]);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(frame);
        GraphicsDevice.Clear(XnaColor.Black);
        batch!.Begin(blendState: BlendState.NonPremultiplied, samplerState: SamplerState.LinearClamp);
        foreach (var quad in quads)
            batch.Draw(quad.Textured ? sheet : white, quad.Area, quad.Color);
        batch.End();

        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(XnaColor.Black);
        var back = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(frame!.Width, frame.Height, back.BackBufferWidth, back.BackBufferHeight);
        batch.Begin(samplerState: SamplerState.LinearClamp);
        batch.Draw(frame, new Rectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        white?.Dispose();
        sheet?.Dispose();
        batch?.Dispose();
        frame?.Dispose();
        base.UnloadContent();
    }
}
