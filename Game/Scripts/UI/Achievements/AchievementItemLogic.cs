using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.Social;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// One row of the achievement list: an open eye and the unlocked description once the achievement is
/// unlocked, a closed eye and the locked description before, and its title either way (a hidden
/// achievement too). The row shows what it read at its last <see cref="Refresh"/>.
/// </summary>
public class AchievementItemLogic : PoolComponent
{
    private const string EyeClosePath = "eyeClose";
    private const string EyeOpenPath = "eyeOpen";
    private const string TitlePath = "titleTxt";
    private const string ContentPath = "contentTxt";

    private Image? eyeClosed;
    private Image? eyeOpened;
    private LocalizationLabel? titleLabel;
    private LocalizationLabel? contentLabel;
    private AchievementVO? _vo;

    /// <summary>The table row shown; null before <see cref="SetData"/>.</summary>
    public AchievementVO? Data => _vo;

    public void SetData(AchievementVO vo) => _vo = vo;

    /// <summary>Reads the achievement's state again and shows it.</summary>
    public void Refresh()
    {
        if (_vo is null)
        {
            return;
        }

        var unlocked = Visitor.Social.IsAchievementUnlocked(_vo.id);
        eyeClosed?.sceneObject.SetActive(!unlocked);
        eyeOpened?.sceneObject.SetActive(unlocked);
        titleLabel?.ChangeLocalization(_vo.title);
        contentLabel?.ChangeLocalization(unlocked ? _vo.unlockDesc : _vo.lockDesc);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        eyeClosed = ScreenParts.Require<Image>(this, collector, EyeClosePath);
        eyeOpened = ScreenParts.Require<Image>(this, collector, EyeOpenPath);
        titleLabel = ScreenParts.Require<LocalizationLabel>(this, collector, TitlePath);
        contentLabel = ScreenParts.Require<LocalizationLabel>(this, collector, ContentPath);
    }
}
