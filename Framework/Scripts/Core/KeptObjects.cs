using Engine;

namespace Tarn.Framework.Core;

/// <summary>The one place where the framework marks its hidden service objects as kept across scene loads.</summary>
internal static class KeptObjects
{
    /// <summary>Keeps <paramref name="sceneObject"/> (with its whole tree) alive through single-mode scene loads.</summary>
    public static void Keep(SceneObject sceneObject) => EngineObject.KeepAcrossLoads(sceneObject);
}
