using Game.Tests.Framework.SaveModule;
using Tarn.Framework.Modules.Login;
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.Login;

/// <summary>A standard login over in-memory stores whose loads wait until the test ends them, in the order the login made them.</summary>
public sealed class DeferredLoginFlow : DefaultLoginFlow
{
    public List<(string FileName, FakeSaveData Store)> Stores { get; } = new();

    protected override BaseSaveData CreateSaveData(string fileName, bool mainSlot)
    {
        var store = new FakeSaveData { LoadOutcome = Outcome.Defer };
        Stores.Add((fileName, store));
        return store;
    }
}
