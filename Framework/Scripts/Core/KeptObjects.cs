using Engine;

namespace Tarn.Framework.Core;

/// <summary>The one place where the framework marks its hidden service objects as kept across scene loads.</summary>
internal static class KeptObjects
{
    /// <summary>
    /// Keeps <paramref name="sceneObject"/> alive through scene loads. The engine has no scene loading
    /// yet, so nothing can unload the object; once it has, this forwards to its keep-across-loads call.
    /// </summary>
    public static void Keep(SceneObject sceneObject)
    {
        _ = sceneObject;
    }
}
