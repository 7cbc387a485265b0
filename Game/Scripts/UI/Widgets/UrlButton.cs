using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Game.UI.Widgets;

/// <summary>
/// A button that opens the web address <see cref="url"/> set in its template. The address goes
/// through the engine's opener, which opens only http, https and mailto addresses and logs any other
/// as refused, so a template cannot make the button open a file or start a program.
/// </summary>
public class UrlButton : BaseObject
{
    public string url = string.Empty;

    private TarnUIButton? _button;

    /// <summary>Asks the platform to open <see cref="url"/>.</summary>
    public void OpenUrl() => Application.OpenURL(url);

    protected override void OnAwake()
    {
        base.OnAwake();
        _button = GetComponent<TarnUIButton>();
        _button?.onClick.AddListener(OpenUrl);
    }
}
