using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Core;

public sealed partial class AntiAddictionSystem
{
    private const string InitLine = "Init AntiAddictionSystem";
    private const string NotPackaged = "构建时不启用";
    private const string AlreadyInitialized = "已经初始化过了";
    private const string CanvasTemplate = "AntiCanvas";
    private const string MissingCanvas = "未找到预制:AntiCanvas";
    private const string MissingProjectName = "请填写项目名称AntiSetting.projectName(需要先在公司后台注册)";

    /// <summary>
    /// Initialises the module once: keeps the start-up record (a given record's user id wins over
    /// <paramref name="userId"/>), builds the canvas and the window manager, then requests the web
    /// settings unless the build is offline. A second call only requests the settings again (online).
    /// Without the asset, with the module not packaged or without a project name nothing starts.
    /// </summary>
    public void InitSystem(Transform? parent, string userId, AntiData? antiData)
    {
        Log.Info(InitLine);
        var setting = AntiSetting.Instance;
        if (setting is null)
        {
            return;
        }

        if (!setting.packagingEnabled)
        {
            Log.Info(NotPackaged);
            return;
        }

        if (_hasInit)
        {
            Log.Error(AlreadyInitialized);
        }
        else
        {
            if (string.IsNullOrEmpty(setting.projectName))
            {
                Log.Error(MissingProjectName);
                return;
            }

            _antiData = antiData ?? new AntiData { userId = userId ?? string.Empty };
            if (!CreateCanvas(parent))
            {
                return;
            }

            _hasInit = true;
        }

        if (!setting.isOfflineMode)
        {
            StartRoutine(RequestSettings());
        }
    }

    /// <summary>
    /// The module's canvas from the template "AntiCanvas" and the window manager over its window
    /// layer. The canvas is kept across scene loads; put under <paramref name="parent"/>, it lives as
    /// long as the parent instead (keeping it would keep the game's whole tree). The engine always
    /// has a current event system, so none is made here. False when the template is missing.
    /// </summary>
    private bool CreateCanvas(Transform? parent)
    {
        var template = Resources.Load<SceneObject>(CanvasTemplate);
        var canvas = template is null ? null : Instantiate(template)!.GetComponent<AntiCanvas>();
        if (canvas is null)
        {
            Log.Error(MissingCanvas);
            return false;
        }

        _antiCanvas = canvas;
        canvas.Adjust(_antiData!);
        if (parent is not null)
        {
            canvas.transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            KeepAcrossLoads(canvas.sceneObject);
        }

        AntiGUIControl.Internal_Init(canvas.windowLayer);
        AntiGUIControl.On_WindowChangeHandle -= RaiseBusyStateChanged;
        AntiGUIControl.On_WindowChangeHandle += RaiseBusyStateChanged;
        return true;
    }
}
