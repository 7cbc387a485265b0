using Engine;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Widgets;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The privacy consent: the server's tips, a toggle that must be switched on before agreeing, agree
/// (stores the consent, without a save of its own, and closes), disagree (closes, then quits) and a
/// link to the policy. Every open starts with the toggle off.
/// </summary>
public sealed class AddictionPrivacyWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiAddictionPrivacyWindow";

    public ScrollView? scrollRect;
    public Text? privacyTipText;
    public Button? agreeBtn;
    public Button? disagreeBtn;
    public Toggle? agreeToggle;
    public AntiButtonLabel? agreeLabel;

    public static void Open() => AntiGUIControl.OpenWindow(WINDOW_NAME);

    /// <summary>Stores the consent (written out with the store's next save) and closes.</summary>
    public void OnClickAgree()
    {
        AntiSaveDB.HasAgreePrivacy = true;
        AntiGUIControl.CloseWindow(WINDOW_NAME);
    }

    /// <summary>Closes, then quits; nothing is stored.</summary>
    public void OnClickDisagree()
    {
        AntiGUIControl.CloseWindow(WINDOW_NAME);
        AntiQuit.Application();
    }

    public void OnAgreeToggle(bool isOn) => UpdateAgreeButton();

    /// <summary>Opens the privacy policy above this window.</summary>
    public void ClickPrivacyBtn() => PrivacyDetailWindow.Open();

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnAwake()
    {
        agreeBtn?.onClick.AddListener(OnClickAgree);
        disagreeBtn?.onClick.AddListener(OnClickDisagree);
        agreeToggle?.onValueChanged.AddListener(OnAgreeToggle);
        UpdateAgreeButton();
    }

    protected override void OnShowIng(object?[]? arg)
    {
        if (privacyTipText is not null)
        {
            privacyTipText.text = AntiSetting.Instance?.privacyTips ?? string.Empty;
        }

        AntiWindowText.ScrollTop(scrollRect);
        agreeToggle?.SetIsOnWithoutNotify(false);
        UpdateAgreeButton();
    }

    private void UpdateAgreeButton()
    {
        var canAgree = agreeToggle?.isOn ?? false;
        if (agreeBtn is not null)
        {
            agreeBtn.interactable = canAgree;
        }

        agreeLabel?.UpdateLabelState(!canAgree);
    }
}
