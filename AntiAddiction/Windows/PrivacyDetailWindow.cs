/*
 * Shows the privacy policy in a scrollable window. Each showing starts LoadPolicy, which puts up a
 * loading text, waits for the web exchange, then fills in the reply or a fallback and scrolls to
 * the top. The close button is hooked up once, on wake.
 */
using System.Collections;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The privacy policy, fetched from the server's address on every open (with the module's time-out);
/// when that fails, the shipped text "Privacy_CN".
/// </summary>
public sealed class PrivacyDetailWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiPrivacyDetailWindow";
    public const string LoadingText = "正在读取隐私政策内容，请稍候...";
    public const string FallbackResource = "Privacy_CN";

    private const string DownloadFailed = "隐私协议读取失败:";
    private const string NoFallback = "隐私私政策内容读取失败，请重试:";
    private const string AddressTag = "isPrivacyUrl:";

    public Button? closeBtn;
    public ScrollView? scrollRect;
    public Text? descText;

    public static void Open() => AntiGUIControl.OpenWindow(WINDOW_NAME);

    public void OnClickClose() => AntiGUIControl.CloseWindow(WINDOW_NAME);

    /// <summary>Replaces the policy text directly.</summary>
    public void ChangeDesc(string content)
    {
        if (descText is not null)
        {
            descText.text = content;
        }
    }

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, WINDOW_NAME));

    protected override void OnAwake() => closeBtn?.onClick.AddListener(OnClickClose);

    protected override void OnShowIng(object?[]? arg) => StartRoutine(LoadPolicy());

    private IEnumerator LoadPolicy()
    {
        ChangeDesc(LoadingText);
        string? text = null;
        string? error = null;
        // The callback hands the outcome to the two locals, which are read after the wait. Without
        // settings the request is made with an empty address.
        yield return AntiRequest.Exchange(WebRequest.Get(AntiSetting.Instance?.isPrivacyUrl ?? string.Empty), AddressTag, (reply, fault) => (text, error) = (reply, fault));
        // Only a null reply counts as a failure; an empty one is shown as it is.
        if (text is null)
        {
            Log.Warning(DownloadFailed + error);
            // The + binds tighter than the ??, so the error is appended only to NoFallback, when
            // the resource is missing, and never to the shipped policy.
            text = Resources.Load<TextAsset>(FallbackResource)?.text ?? NoFallback + error;
        }

        yield return AntiWindowText.FillThenScrollTop(descText, text, scrollRect);
    }
}
