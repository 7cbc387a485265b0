using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Publication;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Publication;

/// <summary>The publication request and its reply table against the stand-in, the record's text and the scene component.</summary>
public sealed class PublicationTests : AntiHostFixture
{
    /// <summary>
    /// Holds the callbacks in the order they ran. xUnit builds a new instance for each case, so the
    /// list starts empty.
    /// </summary>
    private readonly List<string> calls = new();

    public PublicationTests() => PublishInformation.querySingleProjectDataPath = Service.BaseUrl + AntiServiceServer.PublicationPath;

    /// <summary>
    /// Four strings give two objects side by side with nothing between them. Quotes and backslashes
    /// are escaped, while Chinese characters are written as they are.
    /// </summary>
    [Theory]
    [InlineData(new[] { "projectName", "P1" }, "{\"projectName\":\"P1\"}")]
    [InlineData(new[] { "a", "1", "b", "塔恩" }, "{\"a\":\"1\"}{\"b\":\"塔恩\"}")]
    [InlineData(new[] { "projectName", "say \"hi\" \\" }, "{\"projectName\":\"say \\\"hi\\\" \\\\\"}")]
    public void SendJsonWritesOneObjectPerPair(string[] pairs, string json) => Assert.Equal(json, PublishInformation.SendJson(pairs));

    [Fact]
    public void TheRecordsTextHasTheTitleAndNumberFirst()
    {
        var record = new ISBN { titanic = "T", isbn = "N", publisher = "P", copyrightOwner = "C", operating = "O", recordNumber = "R" };

        // Title and number share the first line without a separator; the other values take a line
        // each.
        Assert.Equal("TN\nP\nC\nO\nR", record.GetText);
    }

    public enum Reply
    {
        Plate,
        EmptyPlate,
        AccessError,
        OtherCode,
        Refused,
        Slow,
    }

    /// <summary>
    /// Null means that neither callback runs: an empty plate and an unexpected code both end
    /// silently, so a caller cannot count on hearing back. An access error, a refused request and a
    /// slow reply all end in the fail callback.
    /// </summary>
    [Theory]
    [InlineData(Reply.Plate, "success 国新出审[2025]0000号")]
    [InlineData(Reply.EmptyPlate, null)]
    [InlineData(Reply.AccessError, "fail")]
    [InlineData(Reply.OtherCode, null)]
    [InlineData(Reply.Refused, "fail")]
    [InlineData(Reply.Slow, "fail")]
    public void EachReplyCallsBackAtMostOnce(Reply reply, string? call)
    {
        Serve(reply);

        Run(PublishInformation.GetRequestData(PublishInformation.SendJson("projectName", "P1"), Success, Fail));

        Assert.Equal(call is null ? Array.Empty<string>() : new[] { call }, calls);
        Assert.Equal("{\"projectName\":\"P1\"}", System.Text.Encoding.UTF8.GetString(Service.Received.Single().Body));
    }

    /// <summary>
    /// Callbacks are shared between requests, not kept with each one. The second request replaces
    /// the first pair while both are running, and although two requests arrive, just one success is
    /// reported.
    /// </summary>
    [Fact]
    public void ASecondRequestTakesOverTheCallbacks()
    {
        var host = new SceneObject("Runner").AddComponent<Runner>()!;
        host.StartRoutine(PublishInformation.GetRequestData("{}", plate => calls.Add("first " + plate), () => calls.Add("first fail")));
        host.StartRoutine(PublishInformation.GetRequestData("{}", Success, Fail));

        StepUntil(() => Service.Received.Count == 2 && calls.Count > 0);
        // Gives the other reply time to come in, so that a second callback would be seen.
        Host.StepFrames(20);

        Assert.Equal(new[] { "success 国新出审[2025]0000号" }, calls);
    }

    [Fact]
    public void OfflineTheControllerShowsTheRecordAndAsksNothing()
    {
        var text = Controller(online: false, mobile: true);

        Host.StepFrames(30);

        Assert.Equal("《塔恩》ISBN\n出版社\n著作权人\n运营\n文号", text.text);
        Assert.Empty(Service.Received);
    }

    [Fact]
    public void OnlineTheControllerShowsThePlateNumber()
    {
        var text = Controller(online: true, mobile: true);

        // The plate number replaces the whole text, so the wait is for the number alone without
        // the record's other lines.
        StepUntil(() => text.text == "国新出审[2025]0000号");
    }

    [Fact]
    public void TheControllerRetriesTwiceMoreThenLeavesTheText()
    {
        Service.SetMode(AntiServiceServer.PublicationPath, ReplyMode.Refused);
        var text = Controller(online: true, mobile: true);

        // The first request and two retries make three. The further 12 s leave room for a fourth,
        // which must not come.
        StepUntil(() => Service.Received.Count == 3, seconds: 20);
        Host.StepSeconds(12f, 0.25f);

        Assert.Equal(3, Service.Received.Count);
        Assert.Equal("", text.text);
    }

    /// <summary>
    /// Controller fills only the mobile record, so on the desktop there is no project name to ask
    /// with and no request leaves.
    /// </summary>
    [Fact]
    public void OnTheDesktopTheControllerHasNoProjectName()
    {
        var text = Controller(online: true, mobile: false);

        Host.StepFrames(30);

        Assert.Empty(Service.Received);
        Assert.Equal("", text.text);
    }

    private Text Controller(bool online, bool mobile)
    {
        if (mobile)
        {
            // The platform is an option of the host, so choosing Android takes a restart, and the
            // plate reply is set after it.
            Restart(options => options.Platform = PlatformKind.Android);
            Service.PublicationFixture = Fixtures.PublicationPlate;
        }

        var holder = new SceneObject("Publication");
        // Inactive until the address, text and record are in place, so the component does not
        // start on half-set fields.
        holder.SetActive(false);
        var text = new SceneObject("Record").AddComponent<Text>()!;
        text.transform.SetParent(holder.transform, false);
        var controller = holder.AddComponent<ISBNController>()!;
        controller.querySingleProjectDataPath = Service.BaseUrl + AntiServiceServer.PublicationPath;
        controller.child = text.sceneObject;
        controller.isOnline = online;
        controller.mobilePlatform = new ISBN { titanic = "《塔恩》", isbn = "ISBN", publisher = "出版社", copyrightOwner = "著作权人", operating = "运营", recordNumber = "文号", projectName = "P1" };
        holder.SetActive(true);
        return text;
    }

    /// <summary>
    /// Refused and Slow keep the good plate, so a failure there comes from the way of replying and
    /// not from the content.
    /// </summary>
    private void Serve(Reply reply)
    {
        Service.PublicationFixture = reply switch
        {
            Reply.EmptyPlate => Fixtures.PublicationEmpty,
            Reply.AccessError => Fixtures.PublicationAccessError,
            Reply.OtherCode => Fixtures.PublicationOtherCode,
            _ => Fixtures.PublicationPlate,
        };
        Service.SetMode(AntiServiceServer.PublicationPath, reply switch
        {
            Reply.Refused => ReplyMode.Refused,
            Reply.Slow => ReplyMode.Slow,
            _ => ReplyMode.Ok,
        });
    }

    private void Run(System.Collections.IEnumerator routine)
    {
        var routineHost = new SceneObject("Runner").AddComponent<Runner>()!;
        var run = routineHost.StartRoutine(routine)!;
        StepUntil(() => !run.IsRunning);
        // A few frames past the end of the routine, so a late or repeated callback would still
        // land in the list.
        Host.StepFrames(5);
    }

    private void Success(string plate) => calls.Add("success " + plate);

    private void Fail() => calls.Add("fail");

    /// <summary>A component to host the caller's routines.</summary>
    private sealed class Runner : Behaviour
    {
    }
}
