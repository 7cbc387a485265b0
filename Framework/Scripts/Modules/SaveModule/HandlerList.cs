using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// Calls the handlers of a save event one by one, so a listener that throws is logged and the
/// listeners after it still hear the event.
/// </summary>
internal static class HandlerList
{
    public static void Raise<THandler, TArg>(THandler? handlers, TArg argument, Action<THandler, TArg> call, object context)
        where THandler : Delegate
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((THandler)handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }
}
