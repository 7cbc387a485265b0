using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace Tarn.AntiAddiction.Core;

public sealed partial class AntiAddictionSystem
{
    private const string InitLine = "Init AntiAddictionSystem";
    private const string NotPackaged = "构建时不启用";
    private const string AlreadyInitialized = "已经初始化过了";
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
            CreateCanvas(parent);
            _hasInit = true;
        }

        if (!setting.isOfflineMode)
        {
            StartRoutine(RequestSettings());
        }
    }

    /// <summary>
    /// The module's canvas and the window manager over its window layer. The canvas is kept across
    /// scene loads; put under <paramref name="parent"/>, it lives as long as the parent instead (keeping
    /// it would keep the game's whole tree). The engine always has a current event system, so none is
    /// made here.
    /// </summary>
    private void CreateCanvas(Transform? parent)
    {
        _antiCanvas = AntiCanvas.Create();
        _antiCanvas.Adjust(_antiData!);
        if (parent is not null)
        {
            _antiCanvas.transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            KeepAcrossLoads(_antiCanvas.sceneObject);
        }

        AntiGUIControl.Internal_Init(_antiCanvas.windowLayer);
        AntiGUIControl.On_WindowChangeHandle -= RaiseBusyStateChanged;
        AntiGUIControl.On_WindowChangeHandle += RaiseBusyStateChanged;
    }
}
