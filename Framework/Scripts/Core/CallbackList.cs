using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// An ordered list of callbacks, replaced whole on every change (published with compare-and-swap, so
/// no change is lost): a pass that is running keeps the list it started with. A callback that throws
/// is logged with its target and the rest of the pass still runs, so one faulty callback cannot
/// starve the others (automatic saving and audio among them) every frame.
/// </summary>
internal sealed class CallbackList
{
    private Action[] callbacks = [];

    /// <summary>Appends one entry; a callback added twice runs twice per pass.</summary>
    public void Add(Action callback) => Publish(current => [.. current, callback]);

    /// <summary>Takes out the last entry equal to <paramref name="callback"/> (same object, same method).</summary>
    public void Remove(Action callback) => Publish(current =>
    {
        var index = Array.LastIndexOf(current, callback);
        return index < 0 ? current : [.. current[..index], .. current[(index + 1)..]];
    });

    public void Invoke()
    {
        foreach (var callback in Volatile.Read(ref callbacks))
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Error(
                    $"Callback {callback.Method.DeclaringType?.FullName}.{callback.Method.Name} failed: {exception}",
                    callback.Target);
            }
        }
    }

    private void Publish(Func<Action[], Action[]> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref callbacks);
            var next = change(current);
            if (ReferenceEquals(next, current) || Interlocked.CompareExchange(ref callbacks, next, current) == current)
            {
                return;
            }
        }
    }
}
