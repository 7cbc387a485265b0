namespace Engine;

/// <summary>
/// Java objects of the app's Android layer. Only on Android, and only with a bridge installed in
/// <see cref="AndroidServices.Bridge"/>, are real calls made; everywhere else the object is a
/// stand-in whose calls are logged and do nothing.
/// </summary>
public static class JavaBridge
{
    public static IJavaObject Create(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        var context = EngineContext.Current;
        if (context.Application.Platform == PlatformKind.Android && context.Android.Bridge is { } bridge)
            return bridge.Create(className);
        return new AbsentJavaObject(className);
    }
}
