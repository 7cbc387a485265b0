using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Framework.Core.Adaption;

/// <summary>
/// Fits the root camera's orthographic size to the screen once, when it is bound: the design width
/// spans the screen width, or on screens the other side of the wide-screen test the design height
/// spans the screen height. World units are 100 design pixels.
/// </summary>
public class CameraAdaption : TarnComponent
{
    private const float PixelsToUnits = 0.01f;
    private const string MissingCamera = "[Adaption] 根相机上没有Camera，跳过相机适配";
    private const string EmptyScreen = "[Adaption] 屏幕宽或高为0，跳过相机适配";

    private Camera? _camera;

    public Camera? Camera => _camera;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _camera = GetComponent<Camera>();
        if (_camera is null)
        {
            Log.Error(MissingCamera, transform);
            return;
        }

        if (Screen.width <= 0 || Screen.height <= 0)
        {
            Log.Error(EmptyScreen, transform);
            return;
        }

        var design = DesignFrame.FromSettings();
        _camera.orthographicSize = design.FitsHeight
            ? design.Height * 0.5f * PixelsToUnits
            : design.Width / ((float)Screen.width / Screen.height * 2f) * PixelsToUnits;
    }
}
