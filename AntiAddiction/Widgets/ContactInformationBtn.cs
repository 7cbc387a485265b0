using Engine;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>The contact button: kept only where the module shows its buttons; its click shows the contact text in a message box.</summary>
public sealed class ContactInformationBtn : Behaviour
{
    public const string Title = "联系方式";

    private Button? button;

    protected override void Awake()
    {
        if (!AntiWidgetGate.Allows(static _ => true))
        {
            sceneObject.SetActive(false);
        }

        button = GetComponentInChildren<Button>(includeInactive: true);
        button?.onClick.AddListener(ShowContact);
    }

    private static void ShowContact() =>
        AntiMessageBoxWindow.Open(new object?[] { Title, AntiSetting.Instance?.isContactInformation ?? string.Empty });
}
