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
    // Synthetic identities (region 110101, sequence 123) with a valid check character, never a real person's.
    private const string AdultNumberBody = "11010119900101123";
    private const string MinorNumberBody = "11010120140615123";
    private const string TestName = "测试";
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

    /// <summary>Registers a fixed synthetic adult as a verified identity would.</summary>
    public void RegisterAdult() => AntiAddictionSystem.Instance.Internal_RegisterSuccess(Synthetic(AdultNumberBody));

    /// <summary>Registers a fixed synthetic minor as a verified identity would (the minors' notice follows).</summary>
    public void RegisterMinor() => AntiAddictionSystem.Instance.Internal_RegisterSuccess(Synthetic(MinorNumberBody));

    public void OpenRealName() => AddictionRegisterWindow.Open();

    /// <summary>Sends the fixed adult's request through the real-name window, when it is open.</summary>
    public void SendAdultRequest() => SendRequest(Synthetic(AdultNumberBody));

    /// <summary>Sends the fixed minor's request through the real-name window, when it is open.</summary>
    public void SendMinorRequest() => SendRequest(Synthetic(MinorNumberBody));

    public void CleanRegisterInfo() => AntiAddictionSystem.Instance.CleanRegisterInfo();

    protected override void Start() => onStart.Invoke();

    private static string Synthetic(string body) => body + AntiUtil.CheckCharacter(body);

    private static void SendRequest(string number) =>
        AddictionRegisterWindow.Internal_RequestRegister(TestName, number, number, AntiAddictionSystem.Instance.UserId);
}
