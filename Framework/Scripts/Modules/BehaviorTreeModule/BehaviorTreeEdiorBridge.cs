namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>Lets editor code learn that a tree changed; nothing in the game raises or hears it.</summary>
public static class BehaviorTreeEdiorBridge
{
    public static event Action<object>? OnDirtyBehaviorTree;

    /// <summary>Raises <see cref="OnDirtyBehaviorTree"/> with <paramref name="obj"/> when it has listeners.</summary>
    public static void SetDirtyBehaviorTree(object obj) => OnDirtyBehaviorTree?.Invoke(obj);
}
