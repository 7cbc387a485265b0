/*
 * Turns a store's events and callbacks into lines of text, so that a test can compare a whole
 * sequence at once. ListenToEvents subscribes to the store, while Success and Fail build delegates
 * to hand to a single call. A null slot prints as nothing: a plain save gives "OnSavingHandle()"
 * and a save to s1 gives "OnSavingHandle(s1)".
 */
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

/// <summary>Writes the eight store events and a caller's callbacks into the store's trace.</summary>
public static class StoreTrace
{
    /// <summary>
    /// Nothing unsubscribes these listeners, so a second call for the same store would record each
    /// event twice.
    /// </summary>
    public static void ListenToEvents(BaseSaveData store, List<string> trace)
    {
        store.OnSavingHandle += slot => trace.Add($"OnSavingHandle({slot})");
        store.OnSaveEndHandle += slot => trace.Add($"OnSaveEndHandle({slot})");
        store.OnSaveSuccessHandle += slot => trace.Add($"OnSaveSuccessHandle({slot})");
        store.OnSaveErrorHandle += (slot, reason) => trace.Add($"OnSaveErrorHandle({slot},{reason})");
        store.OnLoadSuccessHandle += slot => trace.Add($"OnLoadSuccessHandle({slot})");
        store.OnLoadErrorHandle += (slot, reason) => trace.Add($"OnLoadErrorHandle({slot},{reason})");
        store.OnDeleteSuccessHandle += slot => trace.Add($"OnDeleteSuccessHandle({slot})");
        store.OnDeleteErrorHandle += (slot, reason) => trace.Add($"OnDeleteErrorHandle({slot},{reason})");
    }

    /// <summary>
    /// The name tells callers apart in one trace: "first" with slot s1 gives "first success(s1)".
    /// </summary>
    public static BaseSaveData.SuccessHandle Success(List<string> trace, string name = "callback") =>
        slot => trace.Add($"{name} success({slot})");

    public static BaseSaveData.ErrorHandle Fail(List<string> trace, string name = "callback") =>
        (slot, reason) => trace.Add($"{name} fail({slot},{reason})");
}
