/*
 * Checks the event centre, which keeps one list of handlers per event name and lets a list hold
 * one delegate type at a time. Adding, removing and posting compare types and throw on a mismatch,
 * with a message that the tests compare in full. Two case tables drive most of the checks: a case
 * acts on a fresh EventCenter, and a Recorder notes which handlers ran with which values. Further
 * tests cover changes made during a post, throwing handlers and the separate centres of
 * dispatchers.
 */
using Tarn.Framework.Core.Events;

namespace Game.Tests.Framework.Events;

public class EventCenterTests
{
    private const string Name = "evt";

    /// <summary>
    /// The columns are the description, the registration, the post, the expected calls and the
    /// expected error. Null calls mean that no handler may run; a null error means that nothing may
    /// be thrown.
    /// </summary>
    public static TheoryData<string, Action<EventCenter, Recorder>, Action<EventCenter>, string[]?, string?> PostCases()
    {
        static string FullName(Type type) => type.FullName!;
        // A post without a value reports a mismatch without naming the stored type, while posts
        // with values append its full name.
        var noValueMismatch = $"事件{Name}包含着不同类型的委托";
        string Mismatch(Type stored) => $"事件{Name}包含着不同类型的委托{FullName(stored)}";

        // An object handler is the one loose match: it takes a post without a value as null and a
        // single value of another type, such as 5. Otherwise the type arguments of the post must
        // equal those of the handler. A DerivedArgs is refused by a BaseArgs handler, and "x"
        // posted as object is refused by a string handler, because the static type counts, not the
        // runtime one.
        return new()
        {
            { "no value to no-value handler", (c, r) => c.AddListener(Name, r.OnNone), c => c.PostEvent(Name), ["none"], null },
            { "no value to object handler", (c, r) => c.AddListener<object>(Name, r.OnObject), c => c.PostEvent(Name), ["object:null"], null },
            { "string to object handler", (c, r) => c.AddListener<object>(Name, r.OnObject), c => c.PostEvent(Name, "x"), ["object:x"], null },
            { "int to object handler", (c, r) => c.AddListener<object>(Name, r.OnObject), c => c.PostEvent(Name, 5), ["object:5"], null },
            { "string to string handler", (c, r) => c.AddListener<string>(Name, r.OnString), c => c.PostEvent(Name, "x"), ["string:x"], null },
            { "two values exact", (c, r) => c.AddListener<string, int>(Name, r.OnTwo), c => c.PostEvent(Name, "a", 1), ["two:a,1"], null },
            { "three values exact", (c, r) => c.AddListener<string, int, bool>(Name, r.OnThree), c => c.PostEvent(Name, "a", 1, true), ["three:a,1,True"], null },
            { "nobody listens", (_, _) => { }, c => c.PostEvent(Name, "x"), [], null },
            { "no value to string handler", (c, r) => c.AddListener<string>(Name, r.OnString), c => c.PostEvent(Name), null, noValueMismatch },
            { "no value to two-value handler", (c, r) => c.AddListener<string, int>(Name, r.OnTwo), c => c.PostEvent(Name), null, noValueMismatch },
            { "string to no-value handler", (c, r) => c.AddListener(Name, r.OnNone), c => c.PostEvent(Name, "x"), null, Mismatch(typeof(EventHandle)) },
            { "derived value to base handler", (c, r) => c.AddListener<BaseArgs>(Name, r.OnBase), c => c.PostEvent(Name, new DerivedArgs()), null, Mismatch(typeof(EventHandle<BaseArgs>)) },
            { "object-typed post to string handler", (c, r) => c.AddListener<string>(Name, r.OnString), c => c.PostEvent<object>(Name, "x"), null, Mismatch(typeof(EventHandle<string>)) },
            { "two values to object handler", (c, r) => c.AddListener<object>(Name, r.OnObject), c => c.PostEvent(Name, "a", 1), null, Mismatch(typeof(EventHandle<object>)) },
            { "three values to object handler", (c, r) => c.AddListener<object>(Name, r.OnObject), c => c.PostEvent(Name, "a", 1, true), null, Mismatch(typeof(EventHandle<object>)) },
            { "two values in swapped types", (c, r) => c.AddListener<string, int>(Name, r.OnTwo), c => c.PostEvent(Name, 1, "a"), null, Mismatch(typeof(EventHandle<string, int>)) },
        };
    }

    [Theory]
    [MemberData(nameof(PostCases))]
    public void PostMatchesHandlersByExactType(
        string description, Action<EventCenter, Recorder> register, Action<EventCenter> post, string[]? calls, string? error)
    {
        var center = new EventCenter();
        var recorder = new Recorder();
        register(center, recorder);

        // The exception is captured rather than asserted, so one body serves both kinds of case
        // and can still check the calls after a failure.
        var thrown = Record.Exception(() => post(center));

        Assert.True(error == thrown?.Message, $"{description}: expected error '{error}', got '{thrown?.Message}'");
        Assert.Equal(calls ?? [], recorder.Calls);
    }

    /// <summary>
    /// The columns are the description, the steps, the expected error and the calls recorded by the
    /// end, including those from a final post that the test itself makes.
    /// </summary>
    public static TheoryData<string, Action<EventCenter, Recorder>, string?, string[]> AddAndRemoveCases()
    {
        static string FullName(Type type) => type.FullName!;
        // The messages quote full type names, which for a generic delegate include its type
        // argument, so they are taken from the types instead of being typed out.
        var noValue = FullName(typeof(EventHandle));
        var stringValue = FullName(typeof(EventHandle<string>));

        // In the failing cases the last step throws and must leave the stored handler in place, so
        // the final post still gives "none". The type rule lasts as long as handlers are stored:
        // once the list is empty, or the name is removed, another type may follow. In the case of
        // a handler added twice, two calls come from the post inside the steps and the third from
        // the final post, after one copy was removed.
        return new()
        {
            {
                "second handler type under one name is refused, the first stays",
                (c, r) => { c.AddListener(Name, r.OnNone); c.AddListener<string>(Name, r.OnString); },
                $"尝试添加两种不同类型的委托,委托1为{noValue}，委托2为{stringValue}",
                ["none"]
            },
            {
                "removing a handler of another type while handlers are stored",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveListener<string>(Name, r.OnString); },
                $"尝试移除不同类型的事件，事件名{Name},已存储的委托类型{noValue},当前事件委托{stringValue}",
                ["none"]
            },
            {
                "removing through the untyped form checks the type too",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveListener(Name, (Delegate)new EventHandle<string>(r.OnString)); },
                $"尝试移除不同类型的事件，事件名{Name},已存储的委托类型{noValue},当前事件委托{stringValue}",
                ["none"]
            },
            {
                "removing through the untyped form with the stored type removes",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveListener(Name, (Delegate)new EventHandle(r.OnNone)); },
                null,
                []
            },
            {
                "removing a handler never added of the same type does nothing",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveListener(Name, new Recorder().OnNone); },
                null,
                ["none"]
            },
            {
                "once the list is empty any handler type may be removed or added",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveListener(Name, r.OnNone); c.RemoveListener<string>(Name, r.OnString); c.AddListener<object>(Name, r.OnObject); },
                null,
                ["object:null"]
            },
            {
                "removing under an unknown name does nothing",
                (c, r) => c.RemoveListener<string>("other", r.OnString),
                null,
                []
            },
            {
                "a handler added twice runs twice, removing it once leaves one",
                (c, r) => { c.AddListener(Name, r.OnNone); c.AddListener(Name, r.OnNone); c.PostEvent(Name); c.RemoveListener(Name, r.OnNone); },
                null,
                ["none", "none", "none"]
            },
            {
                "RemoveEvent drops the name, so another type may follow",
                (c, r) => { c.AddListener<string>(Name, r.OnString); c.RemoveEvent(Name); c.AddListener(Name, r.OnNone); },
                null,
                ["none"]
            },
            {
                "RemoveAllEvent empties the table",
                (c, r) => { c.AddListener(Name, r.OnNone); c.RemoveAllEvent(); },
                null,
                []
            },
            {
                "RemoveEvent and RemoveAllEvent on a fresh centre do nothing",
                (c, _) => { c.RemoveEvent(Name); c.RemoveAllEvent(); },
                null,
                []
            },
        };
    }

    [Theory]
    [MemberData(nameof(AddAndRemoveCases))]
    public void AddAndRemoveKeepOneHandlerTypePerName(
        string description, Action<EventCenter, Recorder> act, string? error, string[] callsAfterPost)
    {
        var center = new EventCenter();
        var recorder = new Recorder();

        var thrown = Record.Exception(() => act(center, recorder));
        Assert.True(error == thrown?.Message, $"{description}: expected error '{error}', got '{thrown?.Message}'");

        // This post without a value reveals what the steps left behind. An object handler answers
        // it with "object:null", and an empty table stays silent.
        center.PostEvent(Name);
        Assert.Equal(callsAfterPost, recorder.Calls);
    }

    [Fact]
    public void PostKeepsTheListItStartedWith()
    {
        var center = new EventCenter();
        var calls = new List<string>();
        // Both handlers are held in variables so that the first handler can remove and add these
        // same delegates while the post is running.
        EventHandle late = () => calls.Add("late");
        EventHandle added = () => calls.Add("added");
        center.AddListener(Name, () =>
        {
            calls.Add("first");
            center.RemoveListener(Name, late);
            center.AddListener(Name, added);
        });
        center.AddListener(Name, late);

        center.PostEvent(Name);
        // Delegates are immutable, so the running post goes on with the list it began with: late
        // still runs although it was removed, and added waits for the next post.
        Assert.Equal(["first", "late"], calls);

        calls.Clear();
        center.PostEvent(Name);
        // The first handler adds the added delegate once more during this post, but that second
        // copy is again too late to run, so it is heard once.
        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void AThrowingHandlerEndsThePostAndReachesThePoster()
    {
        var center = new EventCenter();
        var recorder = new Recorder();
        center.AddListener(Name, () => throw new InvalidTimeZoneException("boom"));
        center.AddListener(Name, recorder.OnNone);

        // The handler's exception arrives with its own type, not wrapped, and handlers after the
        // failing one are skipped.
        Assert.Throws<InvalidTimeZoneException>(() => center.PostEvent(Name));
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void DispatcherForwardsToItsOwnCentre()
    {
        var first = new EventDispatcher();
        var second = new EventDispatcher();
        var recorder = new Recorder();
        // The two dispatchers use one name with different handler types. A shared centre would
        // refuse the second registration, so getting past it already shows that they are separate.
        first.AddListener<string>(Name, recorder.OnString);
        second.AddListener(Name, recorder.OnNone);

        first.DispatchEvent(Name, "a");
        second.DispatchEvent(Name);
        first.RemoveListener<string>(Name, recorder.OnString);
        // With its last handler removed, the name has no listener, so this post is silent and does
        // not throw.
        first.DispatchEvent(Name, "b");

        Assert.Equal(["string:a", "none"], recorder.Calls);
    }
}
