/*
 * Tests the real-name window from typed input to stored birthday, using a local service whose
 * reply is chosen per case. The constructor opens the window, Confirm fills both fields and taps
 * the button, and StepUntil runs frames until the request has ended. Results are read from the
 * newest toast, the save data, the windows shown and the requests the service received. The lines
 * written by host and service are gathered as well, to check that no personal data appears in
 * them.
 */
using System.Net.Http;
using AntiAddiction.Tests.Core;
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Save;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;
using Tarn.AntiAddiction.Windows;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Windows;

/// <summary>The real-name window through taps against the stand-in: input errors, every reply, loading and what reaches the log.</summary>
public sealed class RealNameWindowTests : AntiWindowFixture
{
    private const string Name = "测试用户";
    /// <summary>
    /// The eight digits are the birth date inside the number: 20100615 must come back as the stored
    /// birthday 2010-06-15, and 19900101 as 1990-01-01.
    /// </summary>
    private static readonly string Minor = AntiUtilTests.Number18("11", "20100615");
    private static readonly string Adult = AntiUtilTests.Number18("11", "19900101");
    /// <summary>
    /// Filled by the service's output callback and read by the test, so both sides take the lock on
    /// this list.
    /// </summary>
    private readonly List<string> output = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with the window open and
    /// one frame stepped.
    /// </summary>
    public RealNameWindowTests()
    {
        Service.Output = line => { lock (output) output.Add(line); };
        AddictionRegisterWindow.Open();
        Host.Step();
    }

    private static AddictionRegisterWindow Window => (AddictionRegisterWindow)AntiGUIControl.GetWindow(AddictionRegisterWindow.WINDOW_NAME)!;

    [Fact]
    public void AnInputErrorClearsTwoSecondsAfterTheLastOne()
    {
        Assert.Equal("根据国家规定，游戏需要实名认证。请填写真实姓名和身份证号码。", Window.registerTipText!.text);
        Confirm("", "");
        Assert.Equal(AddictionRegisterWindow.EmptyName, Window.errorText!.text);

        Host.StepSeconds(1.5f, 0.1f);
        Confirm(Name, "");
        Assert.Equal(AddictionRegisterWindow.EmptyNumber, Window.errorText.text);
        // This is 3.0 seconds after the first error and 1.5 after the second. A timer left over
        // from the first would have cleared the text at 2.0. The next 0.6 seconds bring the second
        // to 2.1, past its two seconds.
        Host.StepSeconds(1.5f, 0.1f);
        Assert.Equal(AddictionRegisterWindow.EmptyNumber, Window.errorText.text);
        Host.StepSeconds(0.6f, 0.1f);

        Assert.Equal("", Window.errorText.text);
        // Input errors are caught in the window, so no request reached the service.
        Assert.Empty(Service.Received);
    }

    public enum Reply
    {
        MinorVerified,
        AdultVerified,
        Unconfirmed,
        Pending,
        Rejected,
        Malformed,
        Refused,
        ServerError,
        Empty,
        Garbage,
        Slow,
    }

    /// <summary>
    /// A non-empty birthday marks a verified case, and a null toast stands for the success message.
    /// Unconfirmed shares its text with Rejected, while a malformed body and every transport
    /// failure end in RequestError.
    /// </summary>
    [Theory]
    [InlineData(Reply.MinorVerified, "2010-06-15", null)]
    [InlineData(Reply.AdultVerified, "1990-01-01", null)]
    [InlineData(Reply.Unconfirmed, "", AddictionRegisterWindow.Rejected)]
    [InlineData(Reply.Pending, "", AddictionRegisterWindow.Pending)]
    [InlineData(Reply.Rejected, "", AddictionRegisterWindow.Rejected)]
    [InlineData(Reply.Malformed, "", AddictionRegisterWindow.RequestError)]
    [InlineData(Reply.Refused, "", AddictionRegisterWindow.RequestError)]
    [InlineData(Reply.ServerError, "", AddictionRegisterWindow.RequestError)]
    [InlineData(Reply.Empty, "", AddictionRegisterWindow.RequestError)]
    [InlineData(Reply.Garbage, "", AddictionRegisterWindow.RequestError)]
    [InlineData(Reply.Slow, "", AddictionRegisterWindow.RequestError)]
    public void EachReplyStoresTheBirthdayOrLeavesTheWindowUsable(Reply reply, string birthday, string? toast)
    {
        Prepare(reply);
        var stateChanges = 0;
        void Count() => stateChanges++;
        AntiAddictionSystem.OnTimeUIStateChanged += Count;
        try
        {
            Confirm(Name, reply == Reply.AdultVerified ? Adult : Minor);
            // The window locks as soon as confirm is tapped, which keeps a second tap from sending
            // again. Becoming interactable again is the sign that the request has ended, whatever
            // its outcome.
            Assert.False(Window.canvasGroup!.interactable);
            StepUntil(() => Window.canvasGroup.interactable);
            Host.Step();
        }
        finally
        {
            AntiAddictionSystem.OnTimeUIStateChanged -= Count;
        }

        Assert.Equal(birthday, AntiSaveDB.BirthDay);
        var verified = birthday.Length > 0;
        Assert.Equal(!verified, IsShown(AddictionRegisterWindow.WINDOW_NAME));
        // The under-age notice must appear for the verified minor and for no other case. Comparing
        // two booleans checks both directions, the adult included.
        Assert.Equal(reply == Reply.MinorVerified, ShownWarning() == AntiSetting.Instance!.registerSuccessText_UnderAge);
        // Verification raises the event exactly once, and a failed attempt must not raise it.
        Assert.Equal(verified ? 1 : 0, stateChanges);
        Assert.Equal(toast ?? "实名认证成功", Toast());
        // A success clears what was typed; a failure keeps it for another try.
        Assert.Equal(verified ? "" : Name, Window.nameInputField!.text);
        AssertNoPersonalData(birthday);
    }

    [Fact]
    public void WithoutNetworkNothingIsSent()
    {
        var handler = new CountingHandler();
        Restart(options => (options.HttpHandler, options.Reachability) = (handler, NetworkReachability.NotReachable));
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);
        // The address is https, so the address rule would let it pass and the missing network is
        // the reason for stopping.
        Engine.settingData = new Tarn.AntiAddiction.Records.AntiSettingData { generalSettingData = { isRealIdUrl = "https://anti.tarn.example/realname" } };
        AddictionRegisterWindow.Open();
        Host.Step();

        Confirm(Name, Minor);
        // Ten frames give a request sent by mistake time to reach the handler before it is
        // counted.
        Host.StepFrames(10);

        Assert.Equal(AddictionRegisterWindow.NoNetwork, Toast());
        Assert.Equal(0, handler.Sent);
        Assert.True(Window.canvasGroup!.interactable);
    }

    [Fact]
    public void PersonalDataGoOnlyToHttpsOrThisMachine()
    {
        // Plain http to another host is refused before sending. The player sees the same
        // RequestError as for a failed reply.
        Engine.settingData!.generalSettingData.isRealIdUrl = "http://anti.tarn.example/realname";

        Confirm(Name, Minor);
        Host.StepFrames(10);

        Assert.Equal(AddictionRegisterWindow.RequestError, Toast());
        Assert.Empty(Service.Received);
        Assert.Equal("", AntiSaveDB.BirthDay);
    }

    [Fact]
    public void TheRequestCarriesTheTypedValuesAndTheProject()
    {
        Confirm(Name, Minor);
        // Waits only for the request to arrive, since its body is all that is checked. Single
        // below also fails if it was sent twice.
        StepUntil(() => !Service.Received.IsEmpty);

        var body = System.Text.Json.JsonDocument.Parse(Service.Received.Single().Body).RootElement;
        // The card number travels in both cardNo and ai, and userId is sent as an empty string.
        Assert.Equal((Minor, Name, ProjectName, Minor, ""), (body.GetProperty("cardNo").GetString(), body.GetProperty("realName").GetString(),
            body.GetProperty("projectName").GetString(), body.GetProperty("ai").GetString(), body.GetProperty("userId").GetString()));
    }

    [Fact]
    public void CancelQuits()
    {
        Tap(-190f, -270f);

        Assert.True(Host.QuitRequested);
        Assert.False(IsShown(AddictionRegisterWindow.WINDOW_NAME));
    }

    [Fact]
    public void TheBackActionDoesNotLeaveTheWindow()
    {
        // The back action is called directly and must leave the window open, so it gives no way
        // around the registration.
        Window.BackScreen();

        Assert.True(IsShown(AddictionRegisterWindow.WINDOW_NAME));
    }

    /// <summary>
    /// Splits a case into what the service says and how it behaves. The four answered but
    /// unsuccessful cases keep mode Ok and select a fixture. The transport failures select a mode
    /// and leave the fixture null, and the two verified cases use null with Ok.
    /// </summary>
    private void Prepare(Reply reply)
    {
        Service.RealNameFixture = reply switch
        {
            Reply.Unconfirmed => Fixtures.RealNameUnconfirmed,
            Reply.Pending => Fixtures.RealNamePending,
            Reply.Rejected => Fixtures.RealNameRejected,
            Reply.Malformed => Fixtures.RealNameMalformed,
            _ => null,
        };
        var mode = reply switch
        {
            Reply.Refused => ReplyMode.Refused,
            Reply.ServerError => ReplyMode.ServerError,
            Reply.Empty => ReplyMode.Empty,
            Reply.Garbage => ReplyMode.Garbage,
            Reply.Slow => ReplyMode.Slow,
            _ => ReplyMode.Ok,
        };
        Service.SetMode(AntiServiceServer.RealNamePath, mode);
    }

    /// <summary>Types into the fields and taps confirm.</summary>
    private void Confirm(string name, string number)
    {
        Window.nameInputField!.text = name;
        Window.idInputField!.text = number;
        // Confirm sits at 190 and cancel at -190 on the same row.
        Tap(190f, -270f);
    }

    /// <summary>The newest toast's text, or null.</summary>
    private string? Toast()
    {
        string? text = null;
        foreach (var child in Engine.AntiUILayer!)
        {
            // Each match overwrites the last, so the final toast among the layer's children wins.
            // This relies on newer toasts being added after older ones.
            if (child.sceneObject.GetComponent<AntiMessageBoard>() is { } toast)
                text = toast.contentText!.text;
        }

        return text;
    }

    private void AssertNoPersonalData(string birthday)
    {
        var secrets = new List<string> { Name, Minor, Adult, "一致", "认证中", "测试" };
        // Every string contains the empty string, so adding an empty birthday would make the check
        // fail on any line.
        if (birthday.Length > 0)
            secrets.Add(birthday);
        lock (output)
        {
            // Messages from the host's log and the service's output are searched together, because
            // a leak on either side counts.
            var lines = Host.Log.Lines.Select(l => l.Message).Concat(output).ToList();
            Assert.DoesNotContain(lines, line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
        }
    }

    /// <summary>A handler that counts what would have been sent and answers nothing.</summary>
    private sealed class CountingHandler : HttpMessageHandler
    {
        public int Sent { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counts before answering. The immediate error reply means an unexpected request ends
            // quickly and nothing leaves the machine.
            Sent++;
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError));
        }
    }
}
