using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Toasts;

/// <summary>
/// A short notice window without backdrop. Every request opens it through the window manager
/// (nothing when it is open already), waits, checking once per frame, until its template is
/// initialised, writes the text into its "label" and closes it 2 s of game time later; a later
/// request shows its own text and holds the window for its own 2 s.
/// </summary>
public abstract class ToastWindow : TarnWindow
{
    /// <summary>Seconds of game time a notice stays.</summary>
    public const float ShowSeconds = 2f;

    private const string LabelPath = "label";

    private Text? _label;
    private bool _initialized;
    private int _lastRequest;

    public override bool IsModal => false;

    /// <summary>The text shown now; "" before the first notice.</summary>
    public string ShownText => _label?.text ?? string.Empty;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _label = GetComponent<Text>(LabelPath);
        _initialized = true;
    }

    /// <summary>Starts a notice and returns at once.</summary>
    protected void Notify(string text) => NotifyAsync(text, ++_lastRequest).Forget();

    private async Task NotifyAsync(string text, int request)
    {
        Visitor.Window?.Open(this);
        while (!_initialized)
        {
            await GameTask.NextFrame();
        }

        if (_label is not null)
        {
            _label.text = text;
        }

        await GameTask.Delay(ShowSeconds);
        if (request == _lastRequest)
        {
            Visitor.Window?.Close(this, true);
        }
    }
}
