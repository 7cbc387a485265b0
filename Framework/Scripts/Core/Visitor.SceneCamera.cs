using Engine;

namespace Tarn.Framework.Core;

public static partial class Visitor
{
    private static Camera? _sceneCamera;
    private static EngineContext? _sceneCameraRun;

    /// <summary>
    /// The scene's main camera, looked up again whenever the one held is gone (after a scene load it
    /// is the new scene's camera); null while the scene has none.
    /// </summary>
    public static Camera? SceneCamera
    {
        get
        {
            if (!EngineRun.IsCurrent(ref _sceneCameraRun) || !EngineObject.IsAlive(_sceneCamera))
            {
                _sceneCamera = Camera.main;
            }

            return _sceneCamera;
        }
    }
}
