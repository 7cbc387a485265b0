using Engine;

namespace Tarn.Framework.Modules.SaveModule;

// Events, callbacks and debug lines.
public abstract partial class BaseSaveData
{
    /// <summary>Whether debug lines are written; callers test it before building a line that costs something.</summary>
    protected bool DebugLogging => _saveSetting.debugMode;

    /// <summary>Info line in the store's debug form, written only with <c>debugMode</c> set.</summary>
    protected void LogInfo(string info)
    {
        if (_saveSetting.debugMode)
        {
            Log.Info(DebugLine(info));
        }
    }

    /// <summary>Error line in the store's debug form, written only with <c>debugMode</c> set.</summary>
    protected void LogError(string info)
    {
        if (_saveSetting.debugMode)
        {
            Log.Error(DebugLine(info));
        }
    }

    private string DebugLine(string info) => $"[Debug Slot_{_userId}]:{info}";

    /// <summary>Calls every handler in turn; one that throws is logged and the others still run.</summary>
    private void Raise(SuccessHandle? handlers, string? slotName) =>
        HandlerList.Raise(handlers, slotName, static (handler, slot) => handler(slot), this);

    private void Raise(ErrorHandle? handlers, string? slotName, string reason) =>
        HandlerList.Raise(handlers, (slotName, reason), static (handler, failure) => handler(failure.slotName, failure.reason), this);
}
