using Engine;
using Tarn.AntiAddiction.Core;

namespace Tarn.AntiAddiction.UI;

/// <summary>
/// Keeps <see cref="dark"/> (a blocker over the game's own buttons, say) active exactly while the
/// module is busy: set when the engine starts the component and on every change of the module's
/// windows, until the component is destroyed.
/// </summary>
public sealed class ShowIfAddictionBusy : Behaviour
{
    public SceneObject? dark;

    protected override void Start()
    {
        AntiAddictionSystem.OnBusyStateChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => AntiAddictionSystem.OnBusyStateChanged -= Refresh;

    private void Refresh()
    {
        if (IsAlive(dark))
        {
            dark!.SetActive(AntiAddictionSystem.IsBusy);
        }
    }
}
