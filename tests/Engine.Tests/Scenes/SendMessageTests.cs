/*
 * Checks which methods SendMessage may run by name: public handlers declared on registered
 * component types whose parameter fits the argument. The nested components write what they receive
 * to the static Receiver.Heard, which the constructor empties before each test because it outlives
 * the test instance.
 */
using Engine;

namespace Engine.Tests.Scenes;

public sealed class SendMessageTests : HostFixture
{
    public SendMessageTests()
    {
        TypeRegistry.Register<Receiver>();
        TypeRegistry.Register<Failing>();
        Receiver.Heard.Clear();
    }

    [Fact]
    public void RunsTheHandlerOnEveryRegisteredComponentThatHasIt()
    {
        var obj = new SceneObject("IAPManager");
        obj.AddComponent<Receiver>();
        obj.AddComponent<Unregistered>();
        obj.AddComponent<Failing>();
        // A disabled component still receives messages, which is why "sku-1" is expected twice.
        obj.AddComponent<Receiver>()!.enabled = false;

        obj.SendMessage("OnProduct", "sku-1");
        obj.SendMessage("Missing", "x");

        Assert.Equal(new[] { "sku-1", "sku-1" }, Receiver.Heard);
        // The one error comes from Failing, whose exception stops neither the caller nor the
        // Receiver after it. A message without a handler logs nothing.
        Assert.Single(Host.Log.Errors);
    }

    [Theory]
    [InlineData("StopRoutine")]
    [InlineData("CompareTag")]
    [InlineData("set_Label")]
    [InlineData("Private")]
    [InlineData("OnCount")]
    public void RefusesEngineMembersAccessorsHiddenMethodsAndMismatchedArguments(string handler)
    {
        var obj = new SceneObject("A");
        var receiver = obj.AddComponent<Receiver>()!;
        // The routine's key equals the argument sent below, so a StopRoutine call that got through
        // would stop it and show in IsRunning.
        var routine = receiver.StartRoutine("k", Forever());

        obj.SendMessage(handler, "k");

        Assert.Empty(Receiver.Heard);
        Assert.True(routine!.IsRunning);
        Assert.Empty(Host.Log.Lines);
    }

    /// <summary>
    /// Never finishes by itself, so the routine can only stop running if something stops it.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    public sealed class Receiver : Behaviour
    {
        public static List<string> Heard { get; } = new();

        public string Label
        {
            get => string.Empty;
            set => Heard.Add("setter " + value);
        }

        public void OnProduct(string sku) => Heard.Add(sku);

        public void OnCount(int count) => Heard.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        internal void Private(string value) => Heard.Add(value);
    }

    public sealed class Failing : Behaviour
    {
        public void OnProduct(string sku) => throw new InvalidOperationException(sku);
    }

    public sealed class Unregistered : Behaviour
    {
        /// <summary>
        /// Writes to the same list as Receiver, so a call to this unregistered type would show up
        /// as an extra entry.
        /// </summary>
        public void OnProduct(string sku) => Receiver.Heard.Add("unregistered " + sku);
    }
}
