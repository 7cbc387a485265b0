namespace Engine;

public sealed partial class EngineContext
{
    /// <summary>The camera <see cref="Camera.main"/> answers: a loaded scene's before a kept one's, each in creation order.</summary>
    internal Camera? FindMainCamera()
    {
        if (worldRenderer is null)
        {
            return null;
        }

        Camera? kept = null;
        foreach (var camera in worldRenderer.Cameras)
        {
            if (!camera.isActiveAndEnabled || !camera.CompareTag(Tags.MainCamera))
            {
                continue;
            }

            if (keptScene is null || camera.sceneObject.RootObject.SceneMembership != keptScene)
            {
                return camera;
            }

            kept ??= camera;
        }

        return kept;
    }
}
