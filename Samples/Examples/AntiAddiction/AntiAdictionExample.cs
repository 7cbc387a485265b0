using System.Globalization;
using System.Text;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.Samples;

/// <summary>
/// The anti-addiction module's test panel: buttons that initialise, start and clean the module,
/// pay an amount typed in fen and log in two test accounts with stores of their own; the info text
/// shows the module's state when the component starts, after each pay and clean, and every 100 frames.
/// </summary>
public sealed class AntiAdictionExample : Behaviour
{
    public const string NoSettingsText = "尚未获取到AntiSettingData数据";

    public const string PaidMessage = "充值成功，充值金额{0}分";

    public const string AccountA = "user1";

    public const string AccountB = "user2";

    private const int RefreshFrames = 100;

    private const string LineSeparator = "\n\n";

    private static readonly (PayLimitType Type, string Line)[] PeriodLimits =
    [
        (PayLimitType.Day, "每日消费限制（可消费/总限额）：{0}元 / {1}元"),
        (PayLimitType.Week, "每周消费限制（可消费/总限额）：{0}元 / {1}元"),
        (PayLimitType.Month, "每月消费限制（可消费/总限额）：{0}元 / {1}元"),
        (PayLimitType.Year, "每年消费限制（可消费/总限额）：{0}元 / {1}元"),
        (PayLimitType.Permanent, "永久消费限制（可消费/总限额）：{0}元 / {1}元"),
    ];

    public InputField? payAmountText;

    public BaseText? playerInfoText;

    /// <summary>Back to the module's own store, then the module's initialisation without a parent, user or data.</summary>
    public void ClickInitSystem()
    {
        var system = AntiAddictionSystem.Instance;
        AntiSaveSystem.SetCustomSaveFile(null);
        system.InitSystem(null, string.Empty, null);
    }

    public void ClickStartSystem() => AntiAddictionSystem.Instance.StartSystem();

    /// <summary>Pays the whole number in the field (0 when it is none; a negative amount is refused) when the module allows it.</summary>
    public void ClickPay()
    {
        var amount = int.TryParse(payAmountText?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) ? typed : 0;
        var system = AntiAddictionSystem.Instance;
        if (amount < 0 || !system.CheckPayAvailable(amount))
        {
            return;
        }

        system.RecordPayAmount(amount);
        AntiMessageBoard.ShowMessage(string.Format(CultureInfo.InvariantCulture, PaidMessage, amount), AntiMessageBoard.MessageBoardType.Normal);
        Refresh();
    }

    public void ClickClean()
    {
        AntiAddictionSystem.Instance.CleanAllInfo();
        Refresh();
    }

    public void LoginA() => Login(AccountA);

    public void LoginB() => Login(AccountB);

    /// <summary>Writes the module's state to the info text.</summary>
    public void Refresh()
    {
        if (playerInfoText is not null)
        {
            playerInfoText.text = Describe(AntiAddictionSystem.Instance);
        }
    }

    /// <summary>The info text for the module's present state.</summary>
    public static string Describe(AntiAddictionSystem system)
    {
        if (system.settingData is null)
        {
            return NoSettingsText;
        }

        var lines = new List<string>
        {
            Line("防沉迷系统是否初始化：{0}", system.HasInit),
            Line("当前是否实名制：{0}", system.IsRegistered),
            Line("当前是否游客模式：{0}", AntiSaveDB.IsGuest),
            Line("当前年龄是{0}周岁  是否是成年人：{1}", system.CurrentAge, system.IsAdult),
            Line("当前是否是法定节假日：{0}", system.IsHoliday),
            Line("当前是否是宵禁时间：{0}", system.IsInLimitTime),
        };
        AddPlayLines(system, lines);
        AddPayLines(system, lines);
        return string.Join(LineSeparator, lines);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (Time.frameCount % RefreshFrames == 0)
        {
            Refresh();
        }
    }

    private static void AddPlayLines(AntiAddictionSystem system, List<string> lines)
    {
        if (system.IsAdult)
        {
            lines.Add("当前实名身份为成年人");
            return;
        }

        var limit = system.timeLimitData;
        if (limit is null)
        {
            lines.Add("今天不可游玩");
            return;
        }

        if (limit.isLimitAccumulative)
        {
            var left = Math.Max(0, system.AllowPlayMinutes - system.PlayedMinutes);
            lines.Add(Line("今日剩余可游玩时间：{0}分/{1}分", left, system.AllowPlayMinutes));
        }

        if (limit.isLimitTimePeriod)
        {
            var (from, to) = (limit.startTime, limit.endTime);
            lines.Add(Line("今日可游玩时间段：{0}:{1}:{2} / {3}:{4}:{5}分", from.hour, from.minute, from.second, to.hour, to.minute, to.second));
        }
    }

    private static void AddPayLines(AntiAddictionSystem system, List<string> lines)
    {
        var once = system.CurrentLimitPayAmount(PayLimitType.Once);
        if (once != -1)
        {
            lines.Add(Line("单次消费限制：{0}元", once / 100));
        }

        foreach (var (type, text) in PeriodLimits)
        {
            var limit = system.CurrentLimitPayAmount(type);
            if (limit != -1)
            {
                lines.Add(Line(text, system.RemainPayAmount(type) / 100f, limit / 100f));
            }
        }
    }

    private static string Line(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static void Login(string account)
    {
        var system = AntiAddictionSystem.Instance;
        system.SetCustomSaveFile(new AntiSaveFileForPreferences(account));
        system.StartSystem();
    }
}
