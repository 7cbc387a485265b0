using System.Collections;
using System.Text;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// The real-name window: a name and an identity number sent to the real-name service; on a verified
/// reply the engine stores the birthday the verified number carries. The typed fields are cleared on
/// every open and after a success, and neither they nor the reply's personal fields reach the log.
/// The player leaves only by a success or by cancelling, which quits. While a request runs the
/// window takes no input; the request gives up after the module's time-out.
/// </summary>
public sealed class AddictionRegisterWindow : AntiWindow
{
    public const string WINDOW_NAME = "AntiAddictionRegister";
    public const string TEMPLATE_NAME = "AntiAddictionRegisterWindow";
    public const string EmptyName = "身份证姓名不能为空";
    public const string EmptyNumber = "请输入正确的身份证号码";
    public const string NoNetwork = "无网络连接";
    public const string RequestError = "请求错误，请确定网络状态并重新尝试！";
    public const string Pending = "身份实名认证中，当前无法进入，如多次尝试验证失败，建议24小时后重试";
    public const string Rejected = "身份证错误或身份证姓名不匹配！请重新认证！";

    private const string CloseErrorKey = nameof(CloseError);
    private const float ErrorSeconds = 2f;
    private const string JsonMediaType = "application/json;charset=utf-8";
    private const string AddressLine = "请求实名制地址：";
    private const string ErrorLine = "请求实名制错误：";
    private const string ReplyLine = "实名认证返回：result={0} isok={1} error_code={2}";
    private const string BadNumberLine = "实名认证返回的证件号码无效";
    private const string AddressTag = "isRealIdUrl:";
    private const string Verified = "1";
    private const string StillRunning = "3";

    public InputField? nameInputField;
    public InputField? idInputField;
    public Button? confirmBtn;
    public Button? cancelBtn;
    public Button? guestBtn;
    public Text? registerTipText;
    public Text? errorText;
    public SceneObject? loading;
    public CanvasGroup? canvasGroup;

    public static void Open() => AntiGUIControl.OpenWindow(WINDOW_NAME);

    public static bool IsOpen() => AntiGUIControl.IsWindowShow(WINDOW_NAME);

    /// <summary>Starts a request with these values when the window is open; otherwise nothing.</summary>
    public static void Internal_RequestRegister(string cardName, string cardNum, string ai, string userId)
    {
        if (IsOpen() && AntiGUIControl.GetWindow(WINDOW_NAME) is AddictionRegisterWindow window)
        {
            window.StartRequestRegister(cardName, cardNum, ai, userId);
        }
    }

    public void StartRequestRegister(string cardName, string cardNum, string ai, string userId) =>
        StartRoutine(RequestRegister(cardName, cardNum, ai, userId));

    /// <summary>Shows the input error; it clears itself 2 s later, counted again from every new error.</summary>
    public void ShowError(string content)
    {
        if (errorText is not null)
        {
            errorText.text = content;
        }

        Cancel(CloseErrorKey);
        Schedule(CloseErrorKey, ErrorSeconds, CloseError);
    }

    public void CloseError()
    {
        if (errorText is not null)
        {
            errorText.text = string.Empty;
        }
    }

    /// <summary>While loading the spinner shows and the window takes no input.</summary>
    public void SetLoading(bool show)
    {
        loading?.SetActive(show);
        if (canvasGroup is not null)
        {
            canvasGroup.interactable = !show;
        }
    }

    public void OnClickConfirm()
    {
        var name = nameInputField?.text ?? string.Empty;
        if (name.Length == 0)
        {
            ShowError(EmptyName);
            return;
        }

        var number = idInputField?.text ?? string.Empty;
        if (number.Length == 0)
        {
            ShowError(EmptyNumber);
            return;
        }

        StartRequestRegister(name, number, number, AntiAddictionSystem.Instance.UserId);
    }

    /// <summary>Closes the window and quits.</summary>
    public void OnClickCancel()
    {
        AntiGUIControl.CloseWindow(WINDOW_NAME);
        AntiQuit.Application();
    }

    internal static void Register() => AntiGUIControl.RegisterWindow(new AntiGUIControl.ScreenCacheCfg(WINDOW_NAME, TEMPLATE_NAME));

    protected override void OnAwake()
    {
        confirmBtn?.onClick.AddListener(OnClickConfirm);
        cancelBtn?.onClick.AddListener(OnClickCancel);
    }

    protected override void OnShowIng(object?[]? arg)
    {
        ClearTyped();
        CloseError();
        SetLoading(false);
        if (registerTipText is not null)
        {
            registerTipText.text = AntiSetting.Instance?.RegisterTips ?? string.Empty;
        }
    }

    /// <summary>The player leaves this window only by a success or by cancelling.</summary>
    protected override void OnBackScreenHandle()
    {
    }

    private IEnumerator RequestRegister(string cardName, string cardNum, string ai, string userId)
    {
        var address = AntiSetting.Instance?.isRealIdUrl ?? string.Empty;
        if (!IsThisMachine(address) && Application.internetReachability == NetworkReachability.NotReachable)
        {
            AntiMessageBoard.ShowMessage(NoNetwork, AntiMessageBoard.MessageBoardType.Error);
            yield break;
        }

        SetLoading(true);
        Log.Info(AddressLine + address);
        var card = new CardInfo { cardNo = cardNum, realName = cardName, projectName = AntiSetting.Instance?.projectName ?? string.Empty, ai = ai, userId = userId };
        string? reply = null;
        string? error = null;
        yield return AntiRequest.Exchange(WebRequest.Post(address, Encoding.UTF8.GetBytes(JsonFields.ToJson(card)), JsonMediaType), AddressTag, (text, fault) => (reply, error) = (text, fault));
        SetLoading(false);
        if (string.IsNullOrEmpty(reply) || !TryReadResult(reply, out var result))
        {
            Log.Error(ErrorLine + (error ?? "unreadable reply"));
            AntiMessageBoard.ShowMessage(RequestError, AntiMessageBoard.MessageBoardType.Error);
            yield break;
        }

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, ReplyLine, result.result, result.isok, result.error_code));
        if (result.result == Verified && result.isok)
        {
            if (!IsUsableNumber(result.idcard))
            {
                // A success that carries no checkable number would register an adult by default.
                Log.Error(BadNumberLine);
                AntiMessageBoard.ShowMessage(RequestError, AntiMessageBoard.MessageBoardType.Error);
                yield break;
            }

            ClearTyped();
            AntiAddictionSystem.Instance.Internal_RegisterSuccess(result.idcard);
            AntiGUIControl.CloseWindow(WINDOW_NAME);
            yield break;
        }

        AntiMessageBoard.ShowMessage(result.result == StillRunning ? Pending : Rejected, AntiMessageBoard.MessageBoardType.Error);
    }

    /// <summary>The number passes its checks and carries a birthday that reads and is not later than today.</summary>
    private static bool IsUsableNumber(string idcard) =>
        AntiUtil.CheckIDCard(idcard)
        && AntiUtil.TryReadBirthday(AntiUtil.GetBrithdayFromIdCard(idcard), out var birthday)
        && birthday <= AntiClock.Today;

    private static bool TryReadResult(string text, out RealNameResult result)
    {
        result = new RealNameResult();
        try
        {
            result = JsonFields.FromJson<RealNameResult>(text) ?? result;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The stand-in runs on this machine, where no reachability probe is needed.</summary>
    private static bool IsThisMachine(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback;

    private void ClearTyped()
    {
        nameInputField?.SetTextWithoutNotify(string.Empty);
        idInputField?.SetTextWithoutNotify(string.Empty);
    }

    /// <summary>The real-name request.</summary>
    [Serializable]
    public sealed class CardInfo
    {
        public string cardNo = "";
        public string realName = "";
        public string projectName = "";
        public string ai = "";
        public string userId = "";
    }

    /// <summary>The real-name reply: "1" with <see cref="isok"/> is verified, "3" still running, anything else rejected.</summary>
    [Serializable]
    public sealed class RealNameResult
    {
        public string result = "";
        public string realname = "";
        public string idcard = "";
        public string error_code = "";
        public string reason = "";
        public bool isok;
    }
}
