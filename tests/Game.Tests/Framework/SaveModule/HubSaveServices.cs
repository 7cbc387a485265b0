using Tarn.Framework.Core;

namespace Game.Tests.Framework.SaveModule;

/// <summary>Gives a test fresh save services in the hub, and drops them again at the end.</summary>
public sealed class HubSaveServices : IDisposable
{
    public HubSaveServices() => Reset();

    public void Dispose() => Reset();

    private static void Reset()
    {
        Visitor.SaveData = null;
        Visitor.SaveSlot = null;
        Visitor.UserData = null;
    }
}
