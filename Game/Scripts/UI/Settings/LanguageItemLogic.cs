using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Game.UI.Settings;

/// <summary>
/// Drives one <see cref="LanguageItem"/> for one row of the language table: when bound it shows the
/// row's icon ("Icon/Localize/" + the row's text-table name) and shown name, and marks itself
/// selected exactly while its language is the user's. A click makes its language the user's; should
/// that switch fail, the error is logged and the language becomes Chinese.
/// </summary>
public class LanguageItemLogic : TarnComponent
{
    public const string LanguageIconRootPath = "Icon/Localize";
    public const string SwitchFailedLine = "切换语言失败，改用中文: ";

    private readonly LanguageId _languageId;
    private readonly LanguageVO _vo;
    private LanguageItem? _target;

    public LanguageItemLogic(LanguageId languageId, LanguageVO vo)
    {
        _languageId = languageId;
        _vo = vo;
    }

    public LanguageId LanguageId => _languageId;

    /// <summary>Marks the entry selected exactly when its language is the stored one.</summary>
    public void Refresh() => _target?.SetSelected(_languageId == Visitor.UserData.LanguageId);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _target = GetComponent<LanguageItem>();
        if (_target is null)
        {
            return;
        }

        _target.AddClickListener(OnClick);
        _target.SetIcon(LanguageIconRootPath + "/" + _vo.file).Forget();
        _target.SetDisplayName(_vo.displayName);
        Refresh();
    }

    private void OnClick()
    {
        try
        {
            Visitor.UserData.LanguageId = _languageId;
        }
        catch (Exception e)
        {
            Log.Error(SwitchFailedLine + e);
            Visitor.UserData.LanguageId = LanguageId.Chinese;
        }
    }
}
