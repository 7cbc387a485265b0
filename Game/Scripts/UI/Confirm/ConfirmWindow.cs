using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Confirm;

/// <summary>
/// The game's yes/no question, from the template "UI/ConfirmWindow": it shows the localized
/// question of its <see cref="ConfirmWindowParam"/>, following language changes. Confirm runs the
/// kept action once, then closes with the opening motion; cancel and the back action close without
/// running it.
/// </summary>
public class ConfirmWindow : TarnWindow
{
    public const string Template = "UI/ConfirmWindow";

    private const string ContentPath = "contentTxt";
    private const string ConfirmPath = "confirmBtn";
    private const string CancelPath = "cancelBtn";

    private LocalizationLabel? _contentLabel;
    private Action? _onConfirmAction;

    /// <summary>The single confirm window, its template loaded when it is first shown.</summary>
    public static ConfirmWindow Instance => Visitor.Logic!.Singleton<ConfirmWindow>(Template);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _contentLabel = GetComponent<LocalizationLabel>(ContentPath);
        GetComponent<TarnUIButton>(ConfirmPath)?.onClick.AddListener(Confirm);
        GetComponent<TarnUIButton>(CancelPath)?.onClick.AddListener(Cancel);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        var confirmParam = param as ConfirmWindowParam;
        _onConfirmAction = confirmParam?.onConfirmAction;
        _contentLabel?.ChangeLocalization(confirmParam?.contentKey ?? string.Empty);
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
