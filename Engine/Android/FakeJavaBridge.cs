namespace Engine;

/// <summary>
/// A Java bridge for tests: it records every call and answers as scripted. A scripted reply usually
/// posts native messages, as the Java side would (possibly from another thread).
/// </summary>
public sealed class FakeJavaBridge : IJavaBridge
{
    private readonly List<JavaCall> calls = new();
    private readonly Dictionary<string, Action<JavaCall>> replies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> answers = new(StringComparer.Ordinal);

    public IReadOnlyList<JavaCall> Calls => calls;

    /// <summary>Runs <paramref name="reply"/> whenever <paramref name="method"/> is called.</summary>
    public void OnCall(string method, Action<JavaCall> reply) => replies[method] = reply;

    /// <summary>What <see cref="IJavaObject.CallBool"/> answers for <paramref name="method"/> (false when not set).</summary>
    public void Answer(string method, bool value) => answers[method] = value;

    public IJavaObject Create(string className) => new FakeObject(this, className);

    private void Record(JavaCall call)
    {
        calls.Add(call);
        if (replies.TryGetValue(call.Method, out var reply))
            reply(call);
    }

    private sealed class FakeObject(FakeJavaBridge bridge, string className) : IJavaObject
    {
        public void Call(string method, params string[] args) => bridge.Record(new JavaCall(className, method, args));

        public bool CallBool(string method)
        {
            bridge.Record(new JavaCall(className, method, Array.Empty<string>()));
            return bridge.answers.GetValueOrDefault(method);
        }
    }
}
