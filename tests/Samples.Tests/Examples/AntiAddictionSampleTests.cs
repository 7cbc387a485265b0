/*
 * Drives the anti-addiction sample through its panel while a local service answers the web
 * requests. Each test gets its own service and scene; the scene's settings carry the service's
 * addresses, so the service comes first and goes last. Most tests click Init, put a birthday and
 * other records straight into the save store or the module, and read the info text, calling
 * Refresh where they cannot wait for the panel's own. Helpers turn object paths into clicks and
 * typing, and poll for replies in real time.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Engine;
using Samples.Tests.Support;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Publication;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;
using Tarn.Samples;
using Tools.AntiServiceStandIn;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples;

/// <summary>
/// The anti-addiction sample scene over the stand-in service: a settings asset of the test's own
/// points the module and the publication request at it. Buttons are clicked and text typed through
/// the pointer and key input; web replies come on worker threads, so waits give them real time.
/// </summary>
public sealed class AntiAddictionSampleTests : IDisposable
{
    private readonly AntiServiceServer service = new();

    private readonly SampleScene scene;

    public AntiAddictionSampleTests()
    {
        // The callback registers the settings asset under the name "AntiSetting". It reads the
        // service's addresses, which exist by then because field initializers run before the
        // constructor body.
        scene = new SampleScene("SampleAntiAddiction", _ => Resources.Register("AntiSetting", new AntiSetting
        {
            projectName = "tarn-test",
            isAntiDataUrl = service.SettingsUrl,
            querySingleProjectDataPath = service.BaseUrl + AntiServiceServer.PublicationPath,
            requestTimeoutSeconds = 1,
        }));
    }

    public void Dispose()
    {
        scene.Dispose();
        service.Dispose();
    }

    private static AntiAdictionExample Panel => Get<AntiAdictionExample>("Canvas/AntiPanel");

    private static string Info => Get<Text>("Canvas/AntiPanel/Info").text;

    private static AntiAddictionSystem Module => AntiAddictionSystem.Instance;

    private void Click(string path)
    {
        var target = Get<RectTransform>(path);
        // The target's position goes to the pointer unchanged, so this works only for objects
        // whose world units are screen pixels.
        scene.Host.Click(new Vector2(target.position.X, target.position.Y));
    }

    private void Type(string fieldPath, string text)
    {
        Click(fieldPath);
        // The click comes first so that the field has the focus for the typed keys; emptying it
        // then makes the text replace what was there, such as the default project name.
        Get<InputField>(fieldPath).text = string.Empty;
        scene.Host.TypeText(text);
        scene.Host.Step();
    }

    /// <summary>Clicks Init and waits until the settings request has ended.</summary>
    private void InitOverStandIn()
    {
        Click("Canvas/AntiPanel/InitBtn");
        Until(() => Module.settingData is not null);
        scene.Host.StepFrames(5);
    }

    /// <summary>
    /// Steps frames until the condition holds or the real-time limit passes. The short sleep gives
    /// the worker threads time to deliver a reply, which stepping alone would not. The condition is
    /// evaluated once more at the end, so a timeout fails here rather than in a later assertion.
    /// </summary>
    private void Until(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            scene.Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(condition(), "The condition did not hold in time");
    }

    /// <summary>A birthday that makes the player the given age today on the module's clock.</summary>
    private static string Born(int yearsAgo) => AntiClock.Today.AddYears(-yearsAgo).AddDays(-1).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void BeforeTheSettingsArriveTheInfoTextSaysSo_AndAnAdultsTextListsTheFlags()
    {
        Assert.Equal(AntiAdictionExample.NoSettingsText, Info);

        InitOverStandIn();
        AntiSaveDB.BirthDay = Born(30);
        Panel.Refresh();

        Assert.StartsWith("防沉迷系统是否初始化：True\n\n当前是否实名制：True\n\n当前是否游客模式：False\n\n当前年龄是30周岁  是否是成年人：True\n\n", Info);
        Assert.EndsWith("\n\n当前实名身份为成年人", Info);
    }

    /// <summary>
    /// Budget and played time are in seconds, the text in minutes: 3600 - 1500 = 2100 seconds gives
    /// 35 of 60. With 4000 played the difference is negative and the text must show 0. A budget of
    /// 0 turns the accumulated limit off, leaving the period from 20 to 21 o'clock.
    /// </summary>
    public static TheoryData<int, int, bool, string> MinorsDays => new()
    {
        { 3600, 1500, false, "今日剩余可游玩时间：35分/60分" },
        { 3600, 4000, false, "今日剩余可游玩时间：0分/60分" },
        { 0, 0, true, "今日可游玩时间段：20:0:0 / 21:0:0分" },
    };

    [Theory]
    [MemberData(nameof(MinorsDays))]
    public void AMinorsTextShowsTheMinutesLeftAgainstTheAllowedOnes_OrThePeriodOfTheDay(int budget, int played, bool period, string line)
    {
        InitOverStandIn();
        AntiSaveDB.BirthDay = Born(12);
        Module.timeLimitData = new AntiTimeLimitSetting
        {
            isLimitAccumulative = budget > 0,
            limitAccumulativeValue = budget,
            isLimitTimePeriod = period,
            startTime = new AntiDate_HMS { hour = 20 },
            endTime = new AntiDate_HMS { hour = 21 },
        };
        AntiSaveDB.PlayDay = AntiClock.TodayText;
        AntiSaveDB.PlaySeconds = played;
        Panel.Refresh();

        Assert.Contains("\n\n" + line, Info);
        // A minor without any time limit data is told that today is not playable, rather than that
        // play is unlimited.
        Module.timeLimitData = null;
        Panel.Refresh();
        Assert.Contains("\n\n今天不可游玩", Info);
    }

    [Fact]
    public void AMinorsPayLimitsAreListed_LettersPayNothing_ANegativeAmountIsRefused_AndTheAccountsKeepTheirOwnRecords()
    {
        InitOverStandIn();
        Click("Canvas/AntiPanel/LoginABtn");
        // The birthday is written after account A has logged in and before B does, so it is set
        // while A is the current account.
        AntiSaveDB.BirthDay = Born(17);
        AntiSaveDB.SaveNow();
        Panel.Refresh();
        Assert.Contains("消费限制", Info);

        Type("Canvas/AntiPanel/PayAmount", "-500");
        Click("Canvas/AntiPanel/PayBtn");
        Type("Canvas/AntiPanel/PayAmount", "abc");
        Click("Canvas/AntiPanel/PayBtn");
        // Checked once after both refused inputs: neither the negative amount nor the letters may
        // have changed the total.
        Assert.Equal(0, Module.PayAmount(PayLimitType.Permanent));

        Type("Canvas/AntiPanel/PayAmount", "100");
        Click("Canvas/AntiPanel/PayBtn");
        Assert.Equal(100, Module.PayAmount(PayLimitType.Permanent));

        // B must start at 0 although A has paid 100, and logging in as A again must bring the 100
        // back.
        Click("Canvas/AntiPanel/LoginBBtn");
        Assert.Equal(0, Module.PayAmount(PayLimitType.Permanent));
        Click("Canvas/AntiPanel/LoginABtn");
        Assert.Equal(100, Module.PayAmount(PayLimitType.Permanent));
    }

    [Fact]
    public void AnAdultPaysAndTheMessageBoardSaysSo_AndTheInfoTextRefreshesEvery100Frames()
    {
        // Here the birthday is stored before Init, so the player is already an adult when the
        // settings arrive.
        AntiSaveDB.BirthDay = Born(30);
        AntiSaveDB.SaveNow();
        InitOverStandIn();
        Click("Canvas/AntiPanel/StartBtn");
        Type("Canvas/AntiPanel/PayAmount", "600");
        Click("Canvas/AntiPanel/PayBtn");

        var toast = Assert.Single(Boards());
        Assert.Equal(string.Format(AntiAdictionExample.PaidMessage, 600), toast.contentText!.text);
        Assert.EndsWith("当前实名身份为成年人", Info);

        // With the text emptied, only the panel's own refresh can fill it. Any 101 consecutive
        // frames include a multiple of 100, and stepping stops as soon as text appears: from frame
        // 137 that would be frame 200, after 63 steps.
        Get<Text>("Canvas/AntiPanel/Info").text = string.Empty;
        scene.Host.StepUntil(() => Info.Length > 0, 101);
        Assert.Equal(0, Time.frameCount % 100);
    }

    [Fact]
    public void ThePublicationPanelShowsTheReply_OrAFailure_AndANameWithAQuoteReachesTheServiceAsOneValue()
    {
        Assert.Equal(PublishInformationExample.DefaultName, Get<InputField>("Canvas/PublishPanel/ProjectName").text);
        Type("Canvas/PublishPanel/ProjectName", "a\"b");
        Click("Canvas/PublishPanel/SendBtn");
        var result = Get<Text>("Canvas/PublishPanel/Result");
        Until(() => result.text.Length > 0);

        Assert.Equal("国新出审[2025]0000号", result.text);
        // Takes the latest request on the publication path, since the service records requests to
        // other paths too.
        var request = service.Received.Last(r => r.Path == AntiServiceServer.PublicationPath);
        Assert.Equal("{\"projectName\":\"a\\\"b\"}", Encoding.UTF8.GetString(request.Body));

        service.SetMode(AntiServiceServer.PublicationPath, ReplyMode.ServerError);
        // Without clearing the earlier reply the wait below would end at once and the old text
        // would be compared.
        result.text = string.Empty;
        Click("Canvas/PublishPanel/SendBtn");
        Until(() => result.text.Length > 0);
        Assert.Equal(PublishInformationExample.FailedText, result.text);
    }

    /// <summary>
    /// Collects the message boards among the direct children of the module's UI layer, skipping
    /// children without that component.
    /// </summary>
    private static List<AntiMessageBoard> Boards()
    {
        var boards = new List<AntiMessageBoard>();
        foreach (var child in Module.AntiUILayer!)
        {
            if (child.sceneObject.GetComponent<AntiMessageBoard>() is { } board)
            {
                boards.Add(board);
            }
        }

        return boards;
    }
}
