/*
 * Exercises both directions of the Java bridge: calls out to a named Java class, and messages that
 * come back through NativeMessages. Each test first calls Start, which replaces the host with one
 * for the wanted platform and bridge. Posted messages wait until host.Step runs their handlers on
 * the stepping thread, so arrivals are checked after a step. The host's log is the evidence for
 * calls and messages that go nowhere.
 */
namespace Engine.Tests.Android;

public sealed class JavaBridgeTests : IDisposable
{
    private const string ActivityClass = "com.example.MainActivity";
    private readonly FakeJavaBridge fake = new();
    /// <summary>
    /// Not readonly, because Start disposes this host and puts another in its place.
    /// </summary>
    private HeadlessHost host = new();

    [Theory]
    [InlineData(PlatformKind.LinuxPlayer, true)]
    [InlineData(PlatformKind.WindowsPlayer, true)]
    [InlineData(PlatformKind.Android, false)]
    public void WithoutAJavaRuntimeCallsOnlyLogAndAnswerFalse(PlatformKind platform, bool withFake)
    {
        // The desktop rows supply a fake that must stay untouched, while the Android row has no
        // bridge at all; both must end in logging only.
        Start(platform, withFake ? fake : null);
        var java = JavaBridge.Create(ActivityClass);

        java.Call("Init", "IAPManager", "public-key-value");

        Assert.False(java.CallBool("IsIAPSupported"));
        Assert.Empty(fake.Calls);
        // One line comes from Call and one from CallBool, each naming the class.
        Assert.Equal(2, host.Log.Lines.Count(line => line.Message.Contains(ActivityClass)));
        Assert.DoesNotContain(host.Log.Lines, line => line.Message.Contains("public-key-value"));
    }

    [Fact]
    public void OnAndroidTheBridgeIsCalledAndAnswersAsScripted()
    {
        Start(PlatformKind.Android, fake);
        fake.Answer("IsIAPSupported", true);
        var java = JavaBridge.Create(ActivityClass);

        java.Call("BuyProduct", "{\"productId\":\"p1\",\"isConsumable\":true}");

        Assert.True(java.CallBool("IsIAPSupported"));
        // BuyProduct goes out before IsIAPSupported is asked, so it is the first recorded call.
        var buy = fake.Calls[0];
        Assert.Equal((ActivityClass, "BuyProduct"), (buy.ClassName, buy.Method));
        Assert.Equal(new[] { "{\"productId\":\"p1\",\"isConsumable\":true}" }, buy.Args);
    }

    [Fact]
    public void RepliesFromTwoThreadsArriveInOrderOnTheMainThread()
    {
        Start(PlatformKind.Android, fake);
        var mainThread = Environment.CurrentManagedThreadId;
        var arrived = new List<(string Text, int Thread)>();
        NativeMessages.Register("IAPManager", new Dictionary<string, Action<string>>
        {
            ["ProductBuyComplete"] = text => arrived.Add((text, Environment.CurrentManagedThreadId)),
        });
        // RunOnWorker joins its thread, so "first" is queued before the second call starts; that
        // fixes the order of these two although different threads post them.
        fake.OnCall("BuyProduct", call => RunOnWorker(() => NativeMessages.Post("IAPManager", "ProductBuyComplete", call.Args[0])));
        var java = JavaBridge.Create(ActivityClass);

        java.Call("BuyProduct", "first");
        java.Call("BuyProduct", "second");
        // These two threads run at once and their messages may interleave, so only the order
        // within one thread can be checked.
        var burst = new[] { "a", "b" }.Select(name => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
                NativeMessages.Post("IAPManager", "ProductBuyComplete", $"{name}{i}");
        })).ToList();
        burst.ForEach(thread => thread.Start());
        burst.ForEach(thread => thread.Join());
        // All 102 messages are posted by now, yet none may be delivered before the step.
        Assert.Empty(arrived);

        host.Step();

        Assert.Equal(new[] { "first", "second" }, arrived.Take(2).Select(entry => entry.Text));
        Assert.All(arrived, entry => Assert.Equal(mainThread, entry.Thread));
        foreach (var name in new[] { "a", "b" })
        {
            // Neither "first" nor "second" begins with "a" or "b", so each list holds just the 50
            // messages of one thread.
            var texts = arrived.Select(entry => entry.Text).Where(text => text.StartsWith(name)).ToList();
            Assert.Equal(Enumerable.Range(0, 50).Select(i => $"{name}{i}"), texts);
        }
    }

    [Theory]
    [InlineData("IAPManager", "Unknown")]
    [InlineData("Elsewhere", "ProductBuyComplete")]
    [InlineData(null, "ProductBuyComplete")]
    [InlineData("IAPManager", null)]
    public void AMessageOutsideTheTableIsLoggedAndDropped(string? objectName, string? method)
    {
        Start(PlatformKind.Android, fake);
        var arrived = new List<string>();
        NativeMessages.Register("IAPManager", new Dictionary<string, Action<string>>
        {
            ["ProductBuyComplete"] = arrived.Add,
        });

        NativeMessages.Post(objectName, method, "p1");
        // A valid message after the bad one shows that dropping does not block the queue.
        NativeMessages.Post("IAPManager", "ProductBuyComplete", "p2");
        host.Step();

        Assert.Equal(new[] { "p2" }, arrived);
        var warning = Assert.Single(host.Log.Warnings);
        Assert.Contains(method ?? "(no name)", warning);
        Assert.DoesNotContain("p1", warning);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheNextMessageStillArrives()
    {
        Start(PlatformKind.Android, fake);
        var arrived = new List<string>();
        NativeMessages.Register("IAPManager", new Dictionary<string, Action<string>>
        {
            ["ProductBuyFailed"] = _ => throw new InvalidOperationException("broken reply"),
            ["RestoreComplete"] = arrived.Add,
        });

        NativeMessages.Post("IAPManager", "ProductBuyFailed", "{}");
        NativeMessages.Post("IAPManager", "RestoreComplete", "p3");
        host.Step();

        Assert.Equal(new[] { "p3" }, arrived);
        Assert.Contains("broken reply", Assert.Single(host.Log.Errors));
    }

    public void Dispose() => host.Dispose();

    private static void RunOnWorker(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }

    private void Start(PlatformKind platform, FakeJavaBridge? bridge)
    {
        // The old host is disposed before the new one is built, because engine state is reached
        // through the current context and the new host has to be the current one.
        host.Dispose();
        host = new HeadlessHost(new HeadlessHostOptions { Platform = platform, JavaBridge = bridge });
    }
}
