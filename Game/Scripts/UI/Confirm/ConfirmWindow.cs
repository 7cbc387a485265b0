using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Confirm;

/// <summary>
/// The game's yes/no question, from the template "UI/ConfirmWindow": it shows the localized
/// question of its <see cref="ConfirmWindowParam"/>, following language changes. Confirm runs the
/// kept action once, before the close motion starts, then closes with the opening motion played
/// backward; cancel, the frame's close button and the back action close the same way without running it. Every way out
/// forgets the action, and a showing without a parameter has none.
/// </summary>
public class ConfirmWindow : WindowBase
{
    public const string Template = "UI/ConfirmWindow";

    private const string ContentPath = "contentTxt";
    private const string ConfirmPath = "confirmBtn";
    private const string CancelPath = "cancelBtn";
    private const string ClosePath = "CloseBtn";

    private Text? contentTxt;
    private LocalizationLabel? contentLabel;
    private Action? _onConfirmAction;

    /// <summary>The single confirm window, its template loaded when it is first shown.</summary>
    public static ConfirmWindow Instance => Visitor.Logic!.Singleton<ConfirmWindow>(Template);

    /// <summary>The question's text object; null before the first show.</summary>
    public Text? ContentText => contentTxt;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        AddClickListener(collector, ConfirmPath, Confirm);
        AddClickListener(collector, CancelPath, Cancel);
        AddClickListener(collector, ClosePath, Cancel);
        contentTxt = ScreenParts.Require<Text>(this, collector, ContentPath);
        contentLabel = ScreenParts.Require<LocalizationLabel>(this, collector, ContentPath);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        var confirmParam = param as ConfirmWindowParam;
        _onConfirmAction = confirmParam?.onConfirmAction;
        contentLabel?.ChangeLocalization(confirmParam?.contentKey ?? string.Empty);
    }

    protected override void OnBack()
    {
        _onConfirmAction = null;
        base.OnBack();
    }

    private void Confirm()
    {
        var action = _onConfirmAction;
        _onConfirmAction = null;
        action?.Invoke();
        Close(true);
    }

    private void Cancel()
    {
        _onConfirmAction = null;
        Close(true);
    }
}
