using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>The privacy button: kept only where the module shows its buttons and the privacy switch is on; <see cref="OnClick"/> opens the consent.</summary>
public sealed class AntiPrivacyButton : Behaviour
{
    public void OnClick()
    {
        _ = AntiAddictionSystem.Instance;
        AddictionPrivacyWindow.Open();
    }

    protected override void Awake()
    {
        if (!AntiWidgetGate.Allows(static s => s.isShowPrivacyBtn))
        {
            sceneObject.SetActive(false);
        }
    }
}
