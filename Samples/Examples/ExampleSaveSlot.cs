using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// The save-slot view, from "Test/TestSaveSlotView": four slots to save, load and delete, and a text
/// field whose text "SaveBtn" stores under "Test" in the default store. The data text shows that value
/// when the view shows and again whenever the default store reloads while it is displayed. It is not
/// kept after it closes; its back action returns to the menu behind a fade.
/// </summary>
public sealed class ExampleSaveSlot : TarnView
{
    public const string DataKey = "Test";
    public const string DataLabel = "测试数据：";

    private const float FadeInTime = 0.5f;

    private InputField? inputField;
    private BaseText? textField;
    private ExampleSaveSlotModule? _slotModule;

    public static ExampleSaveSlot Singleton => Visitor.Logic!.Singleton<ExampleSaveSlot>("Test/TestSaveSlotView");

    public override bool IsCache => false;

    /// <summary>The slot list; null before the view has bound its template.</summary>
    public ExampleSaveSlotModule? SlotModule => _slotModule;

    /// <summary>What the menu's screens do to go back: the fade lifts and the menu shows.</summary>
    public static void ReturnToMenu()
    {
        Visitor.CameraFade!.DarkToLight(FadeInTime);
        Visitor.View!.ChangeView(ExampleMenuView.Singleton);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        inputField = collector?.Get<InputField>("InputField");
        textField = collector?.Get<BaseText>("DataText");
        if (collector?.Get<SceneObject>("SlotModule") is { } module)
        {
            _slotModule = Visitor.Logic!.Instance<ExampleSaveSlotModule>(module);
        }

        collector?.Get<TarnUIButton>("BackBtn")?.onClick.AddListener(OnBack);
        collector?.Get<TarnUIButton>("SaveBtn")?.onClick.AddListener(SaveText);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        _slotModule?.Refresh();
        RefreshData();
    }

    protected override void OnActiveDisplay()
    {
        base.OnActiveDisplay();
        Visitor.SaveData.defaultEvent.OnReloadHandle += RefreshData;
    }

    protected override void OnDeActiveDisplay()
    {
        base.OnDeActiveDisplay();
        Visitor.SaveData.defaultEvent.OnReloadHandle -= RefreshData;
    }

    protected override void OnBack()
    {
        base.OnBack();
        ReturnToMenu();
    }

    private void SaveText() => Visitor.SaveData.SetData(DataKey, inputField?.text ?? string.Empty);

    private void RefreshData()
    {
        if (textField is not null)
        {
            textField.text = string.Format("{0}{1}", DataLabel, Visitor.SaveData.GetData(DataKey, string.Empty));
        }
    }
}
