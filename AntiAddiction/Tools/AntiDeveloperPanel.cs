using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Tools;

/// <summary>
/// Developer commands for trying the module while it runs, one public method each, bound to the
/// buttons of its template; <see cref="onStart"/> runs when the engine starts the panel, so a scene
/// can script commands in data.
/// </summary>
public sealed class AntiDeveloperPanel : Behaviour
{
    private const string AdultBirthday = "1990-01-01";
    private const string MinorBirthday = "2014-06-15";
    private const int FenPerYuan = 100;
    private const string MessageTitle = "提示";
    private const string MessageText = "这是一条测试消息。";

    public EventList onStart = new();

    public void InitSystem() => AntiAddictionSystem.Instance.InitSystem(null, string.Empty, null);

    public void StartSystem() => AntiAddictionSystem.Instance.StartSystem();

    /// <summary>Clears today's play information and the privacy consent, and saves.</summary>
    public void CleanPlayInfo()
    {
        AntiSaveDB.CleanPlayInfo();
        AntiSaveDB.SaveNow();
    }

    /// <summary>Opens the warning of that <see cref="WarningType"/> number (2 is the curfew notice).</summary>
    public void OpenWarning(int warningType) => AddictionWarningWindow.Open((WarningType)warningType);

    public void OpenPrivacy() => AddictionPrivacyWindow.Open();

    public void OpenAgeTip() => AgeTipWindow.Open();

    public void OpenMessageBox() => AntiMessageBoxWindow.Open(new object?[] { MessageTitle, MessageText });

    /// <summary>Counts today's whole budget as played, then checks the time end.</summary>
    public void UseUpPlayTime()
    {
        var engine = AntiAddictionSystem.Instance;
        engine.PlayedSeconds = engine.AllowPlaySeconds;
        AntiSaveDB.SaveNow();
        engine.CheckTimeEnd();
    }

    /// <summary>Checks, then records, a payment of that many yuan.</summary>
    public void TestPay(int yuan)
    {
        var engine = AntiAddictionSystem.Instance;
        if (engine.CheckPayAvailable(yuan * FenPerYuan))
        {
            engine.RecordPayAmount(yuan * FenPerYuan);
        }
    }

    public void CleanPayInfo() => AntiAddictionSystem.Instance.CleanPayInfo();

    /// <summary>Stores a fixed adult's birthday, as a verified identity would.</summary>
    public void RegisterAdult() => Register(AdultBirthday);

    /// <summary>Stores a fixed minor's birthday, as a verified identity would, and checks the limits again.</summary>
    public void RegisterMinor() => Register(MinorBirthday);

    protected override void Start() => onStart.Invoke();

    private static void Register(string birthday)
    {
        AntiSaveDB.IsGuest = false;
        AntiSaveDB.BirthDay = birthday;
        AntiSaveDB.SaveNow();
        var engine = AntiAddictionSystem.Instance;
        engine.TimeUIStateChange();
        if (engine.timeLimitData is not null)
        {
            engine.CheckTimeLimitState();
        }
    }
}
