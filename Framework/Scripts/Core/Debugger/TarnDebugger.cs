using System.Globalization;
using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>
/// A draggable window "DEBUGGER" drawn with the immediate-mode GUI: shrunk it is one frames-per-second
/// button, expanded it shows pages of memory, system, screen, quality and environment information
/// with a few actions. Frames per second are counted every frame and measured once a second of real
/// time has passed. The skin "DebuggerSkin" is looked up once; without it the default skin serves.
/// The device's unique identifier is shown in development builds only.
/// </summary>
public class TarnDebugger : Behaviour, IOnGui
{
    public const string SkinName = "DebuggerSkin";
    public const string Title = "DEBUGGER";

    private const long BytesPerMegabyte = 1000000;
    private static readonly Color PageShown = new(1f, 1f, 1f, 1f);
    private static readonly Color PageHidden = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>With it off nothing is counted or drawn (the skin is still looked up).</summary>
    public bool AllowDebugging = true;

    public Vector2 Expansion_Size = new(600f, 360f);
    public Vector2 UnExpansion_Size = new(200f, 100f);

    private readonly Action<int> _shrunkWindow;
    private readonly Action<int> _expandedWindow;

    private DebugType _debugType = DebugType.Memory;
    private Vector2 _scrollSystemView;
    private Vector2 _scrollScreenView;
    private bool _expansion;
    private Rect _windowRect = new(0f, 0f, 100f, 60f);
    private int _fps;
    private string _fpsText = FpsText(0);
    private Color _fpsColor = Color.white;
    private int _frameNumber;
    private float _lastShowFPSTime;
    private GuiSkin? _debuggerSkin;
    private GuiStyle? _vScrollStyle;
    private bool _hasGetSkin;

    public TarnDebugger()
    {
        _shrunkWindow = ShrunkWindow;
        _expandedWindow = ExpandedWindow;
    }

    public void OnGui()
    {
        if (_debuggerSkin is null && !_hasGetSkin)
        {
            _hasGetSkin = true;
            _debuggerSkin = Resources.Load<GuiSkin>(SkinName);
            _vScrollStyle = _debuggerSkin?.verticalScrollbar;
        }

        if (_debuggerSkin is not null)
        {
            Gui.skin = _debuggerSkin;
        }

        if (!AllowDebugging)
        {
            return;
        }

        _windowRect.size = _expansion ? Expansion_Size : UnExpansion_Size;
        _windowRect = Gui.Window(0, _windowRect, _expansion ? _expandedWindow : _shrunkWindow, Title);
    }

    protected override void Start() => Expansion_Size = new Vector2(Screen.width, Screen.height * 0.6f);

    protected override void Update()
    {
        if (!AllowDebugging)
        {
            return;
        }

        _frameNumber++;
        var now = Time.realtimeSinceStartup;
        var elapsed = now - _lastShowFPSTime;
        if (elapsed < 1f)
        {
            return;
        }

        var fps = (int)(_frameNumber / elapsed);
        if (fps != _fps)
        {
            _fps = fps;
            _fpsText = FpsText(fps);
        }

        _frameNumber = 0;
        _lastShowFPSTime = now;
    }

    private static string FpsText(int fps) => "FPS:" + fps.ToString(CultureInfo.InvariantCulture);

    private void ShrunkWindow(int id)
    {
        if (FpsButton())
        {
            _expansion = true;
        }

        Gui.DragWindow();
    }

    private void ExpandedWindow(int id)
    {
        GuiLayout.BeginHorizontal();
        if (FpsButton())
        {
            _expansion = false;
        }

        PageButton("内存", DebugType.Memory);
        PageButton("系统", DebugType.System);
        PageButton("分辨率", DebugType.Screen);
        PageButton("质量", DebugType.Quality);
        PageButton("系统环境", DebugType.Environment);
        GuiLayout.EndHorizontal();
        switch (_debugType)
        {
            case DebugType.Memory:
                DebuggerPages.Memory();
                break;
            case DebugType.System:
                _scrollSystemView = DebuggerPages.System(_scrollSystemView);
                break;
            case DebugType.Screen:
                _scrollScreenView = DebuggerPages.Screen(_scrollScreenView, _vScrollStyle);
                break;
            case DebugType.Quality:
                DebuggerPages.Quality();
                break;
            case DebugType.Environment:
                DebuggerPages.Environment(sceneObject);
                break;
        }

        Gui.DragWindow();
    }

    private bool FpsButton()
    {
        Gui.contentColor = _fpsColor;
        var pressed = GuiLayout.Button(_fpsText);
        Gui.contentColor = Color.white;
        return pressed;
    }

    private void PageButton(string text, DebugType page)
    {
        Gui.color = _debugType == page ? PageShown : PageHidden;
        if (GuiLayout.Button(text))
        {
            _debugType = page;
        }

        Gui.color = Color.white;
    }

    /// <summary>Whole megabytes of a byte count, as the memory page shows them.</summary>
    internal static string Megabytes(long bytes) => (bytes / BytesPerMegabyte).ToString(CultureInfo.InvariantCulture) + "MB";
}
