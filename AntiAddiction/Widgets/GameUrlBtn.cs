using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>
/// The game's web-page button, shown only on mobile platforms. The address comes from the web
/// reply, so it is opened only through the engine, which opens nothing but http, https and mailto.
/// </summary>
public sealed class GameUrlBtn : Behaviour
{
    private Button? button;

    protected override void Awake()
    {
        sceneObject.SetActive(Application.isMobile);
        button = GetComponentInChildren<Button>(includeInactive: true);
        button?.onClick.AddListener(OpenPage);
    }

    private static void OpenPage() => Application.OpenURL(AntiSetting.Instance?.isGameUrl ?? string.Empty);
}
