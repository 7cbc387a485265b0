/*
 * Shows the age-rating text in a scrollable window that its close button dismisses. Waking hooks
 * up the button, starting puts the scroll view at the top, and OnShowed picks the text again from
 * the current settings on each showing.
 */
using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The age-rating notice: the server's text, or the shipped "AgeTipOffline" offline or without one.</summary>
public sealed class AgeTipWindow : AntiWindow
{
    public const string WINDOW_NAME = "AgeTipWindow";
    public const string OfflineResource = "AgeTipOffline";

    public Button? closeBtn;
    public ScrollView? scrollRect;
    public Text? descText;

    public static void Open() => AntiGUIControl.OpenWindow(WINDOW_NAME);

    public void OnClickClose() => AntiGUIControl.CloseWindow(WINDOW_NAME);

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnAwake() => closeBtn?.onClick.AddListener(OnClickClose);

    protected override void OnStart() => AntiWindowText.ScrollTop(scrollRect);

    protected override void OnShowed()
    {
        var setting = AntiSetting.Instance;
        // Missing settings, offline mode and an empty server text all lead to the shipped
        // resource, so an AgeTipContent of length 0 never blanks the window.
        if (setting is null || setting.isOfflineMode || setting.AgeTipContent.Length == 0)
        {
            // A missing offline text leaves what the window showed.
            if (Resources.Load<TextAsset>(OfflineResource) is { } offline)
            {
                // With a null scroll the routine only sets the text; its ScrollTop step does
                // nothing.
                StartRoutine(AntiWindowText.FillThenScrollTop(descText, offline.text, scroll: null));
            }

            return;
        }

        if (descText is not null)
        {
            descText.text = setting.AgeTipContent;
        }
    }
}
