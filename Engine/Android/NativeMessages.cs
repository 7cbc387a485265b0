namespace Engine;

/// <summary>
/// Messages of the native side (a method name and one text) for a receiver named by object name.
/// They may be posted from any thread; they are delivered in arrival order in the inbox step of the
/// next frame, through the handlers each receiver registered. A message for a name or method that
/// is not in that fixed table is logged and dropped: nothing is looked up by reflection.
/// </summary>
public static class NativeMessages
{
    /// <summary>Queues a message; safe from any thread. A message without an object or method name is dropped with a warning.</summary>
    public static void Post(string? objectName, string? method, string? text)
    {
        var context = EngineContext.Current;
        context.PostToMainThread(() => context.Android.Dispatch(objectName, method, text ?? string.Empty));
    }

    /// <summary>Makes <paramref name="handlers"/> (method name to handler) the table of <paramref name="objectName"/>, replacing an earlier one.</summary>
    public static void Register(string objectName, IReadOnlyDictionary<string, Action<string>> handlers) =>
        EngineContext.Current.Android.Register(objectName, handlers);

    /// <summary>Removes the table of <paramref name="objectName"/>; later messages for it are dropped.</summary>
    public static void Unregister(string objectName) => EngineContext.Current.Android.Unregister(objectName);
}
