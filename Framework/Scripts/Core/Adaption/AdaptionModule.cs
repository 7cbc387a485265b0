using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Core.Adaption;

/// <summary>
/// Fits the game to the screen once, at start-up: binds a <see cref="CameraAdaption"/> to the root
/// camera's object and a <see cref="CanvasAdaption"/> to the root canvas's object, and binding does
/// the fitting. The launcher stores the module in the hub after the logic manager, which binds them.
/// The window is letterboxed around a fixed virtual screen, so a later resize needs no new fitting.
/// </summary>
public class AdaptionModule
{
    private const string MissingRoot = "[Adaption] 缺少根节点，跳过适配:";

    public CameraAdaption? cameraAdaption;
    public CanvasAdaption? canvasAdaption;

    public Camera? RootCamera => cameraAdaption?.Camera;

    /// <summary>The root canvas, by which layout widgets size themselves.</summary>
    public Canvas? RootCanvas => canvasAdaption?.Canvas;

    public static AdaptionModule Create(Camera? rootCamera, Canvas? rootCanvas)
    {
        var module = new AdaptionModule();
        module.Init(rootCamera, rootCanvas);
        return module;
    }

    /// <summary>Made directly rather than through the logic manager's factory, so their ready hook does not run.</summary>
    public void Init(Camera? rootCamera, Canvas? rootCanvas)
    {
        cameraAdaption = Bind<CameraAdaption>(rootCamera, "rootCamera");
        canvasAdaption = Bind<CanvasAdaption>(rootCanvas, "rootCanvas");
    }

    private static T Bind<T>(Component? root, string name) where T : TarnLogic, new()
    {
        var adaption = new T();
        if (!EngineObject.IsAlive(root))
        {
            Log.Error(MissingRoot + name);
            return adaption;
        }

        Visitor.Logic!.BindAsset(adaption, root!.sceneObject);
        return adaption;
    }
}
