namespace Engine;

/// <summary>The unloading of unused assets; done in the inbox step of the next frame.</summary>
public sealed class UnloadAssetsOperation : AsyncOperationBase
{
    internal void Finish() => Complete();
}
