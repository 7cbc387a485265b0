namespace Engine;

/// <summary>
/// What a Java object is where there is no Java runtime (desktop, editor): each call only says so in
/// the log and every boolean answer is false. Arguments are not logged: they may carry keys.
/// </summary>
internal sealed class AbsentJavaObject : IJavaObject
{
    private readonly string className;

    public AbsentJavaObject(string className) => this.className = className;

    public void Call(string method, params string[] args) => Report(method);

    public bool CallBool(string method)
    {
        Report(method);
        return false;
    }

    private void Report(string method) => Log.Info($"[JavaBridge] No Java runtime here: {className}.{method} is not called");
}
