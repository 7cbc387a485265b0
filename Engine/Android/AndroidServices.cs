using System.Collections.Frozen;

namespace Engine;

/// <summary>The Java bridge of one engine context and the dispatch table of the native messages.</summary>
public sealed class AndroidServices
{
    private readonly Dictionary<string, FrozenDictionary<string, Action<string>>> receivers = new(StringComparer.Ordinal);

    /// <summary>The bridge that makes Java objects on Android; null where there is none (desktop, tests without a fake).</summary>
    public IJavaBridge? Bridge { get; set; }

    internal void Register(string objectName, IReadOnlyDictionary<string, Action<string>> handlers)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        ArgumentNullException.ThrowIfNull(handlers);
        receivers[objectName] = handlers.ToFrozenDictionary(StringComparer.Ordinal);
    }

    internal void Unregister(string objectName) => receivers.Remove(objectName);

    internal void Dispatch(string? objectName, string? method, string text)
    {
        if (objectName is null || method is null || !receivers.TryGetValue(objectName, out var table) || !table.TryGetValue(method, out var handler))
        {
            Log.Warning($"[NativeMessages] No receiver for {Printable(method)} on \"{Printable(objectName)}\"; the message is dropped");
            return;
        }
        try
        {
            handler(text);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"native message {method} for \"{objectName}\"");
        }
    }

    /// <summary>Names come from outside the program (null among them): control characters are escaped so they cannot forge log lines.</summary>
    private static string Printable(string? name) =>
        name is null ? "(no name)" : string.Concat(name.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}
