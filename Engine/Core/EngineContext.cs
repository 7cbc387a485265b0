namespace Engine;

/// <summary>
/// All engine state of one run: the desktop host makes one for the process, each headless host a
/// fresh one, so tests never share state. Every module keeps its state in its own partial file of
/// this class; the static facades (<c>Time</c>, <c>Application</c>, <c>Preferences</c>, ...) forward
/// to <see cref="Current"/>.
/// </summary>
public sealed partial class EngineContext
{
    private static EngineContext? current;

    /// <summary>The context the facades forward to; a default one is made on first use.</summary>
    public static EngineContext Current
    {
        get => current ??= new EngineContext();
        internal set => current = value;
    }

    /// <summary>Makes <paramref name="context"/> current and returns it.</summary>
    public static EngineContext Activate(EngineContext context)
    {
        current = context;
        return context;
    }
}
