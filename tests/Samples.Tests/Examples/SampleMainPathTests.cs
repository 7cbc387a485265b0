/*
 * Runs one long session in which a screen is entered from where the last one returned, so the
 * order of the blocks matters. It goes from the menu to the save slots, back by Escape, into the
 * level, back by its button, and then to the options. The view singletons outlive these changes,
 * which is why the menu's transform is fetched once and used throughout. The log is checked for
 * errors at the end, covering the whole run.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Samples;

namespace Samples.Tests.Examples;

/// <summary>The sample launcher driven as a user drives it: clicks, typed text and keys through the host's input.</summary>
public sealed class SampleMainPathTests : IDisposable
{
    private readonly SampleApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheMenuLeadsToTheSaveSlotsTheLevelAndTheOptions_AndEveryScreenComesBack()
    {
        app.WaitForMenu();
        Assert.Equal(1, app.LinesOf(FrameWork.LoginSuccessLine));
        var menu = ExampleMenuView.Singleton.transform;

        app.Click(menu, "Layout/SaveBtn");
        var slots = ExampleSaveSlot.Singleton;
        app.WaitFor(() => slots.IsShowed, "the save-slot view");
        // The click gives the field the focus; without it the typed text would have no target. The
        // step after typing lets the text arrive before it is saved.
        app.Click(slots.transform, "InputField");
        app.Host.TypeText("hello 你好");
        app.Host.Step();
        app.Click(slots.transform, "SaveBtn");
        Assert.Equal("hello 你好", Visitor.SaveData.GetData(ExampleSaveSlot.DataKey, string.Empty));

        var slot2 = slots.SlotModule!.Items[1];
        app.Click(slot2.transform, "Button-Save");
        app.Host.StepFrames(3);
        Assert.Equal(1, app.LinesOf(ExampleSaveSlotItem.SaveSuccessLine + "Slot2"));
        Assert.True(slot2.transform!.Find("Button-Load")!.sceneObject.activeSelf);
        Assert.NotNull(slot2.GetComponent<RawImage>("Icon")!.texture);
        Assert.StartsWith("Slot2_", slot2.GetComponent<BaseText>("DescText")!.text);

        // The live value is changed after the save, so the old text can come back just by loading
        // the slot.
        Visitor.SaveData.SetData(ExampleSaveSlot.DataKey, "changed");
        app.Click(slot2.transform, "Button-Load");
        app.Host.StepFrames(3);
        Assert.Equal(ExampleSaveSlot.DataLabel + "hello 你好", slots.GetComponent<BaseText>("DataText")!.text);

        app.Click(slot2.transform, "Button-Delete");
        app.Host.StepFrames(3);
        Assert.Equal(ExampleSaveSlotItem.EmptyText, slot2.GetComponent<BaseText>("DescText")!.text);
        Assert.False(slot2.transform.Find("Button-Load")!.sceneObject.activeSelf);

        app.Host.TapKey(KeyCode.Escape);
        app.WaitForMenu();

        app.Click(menu, "Layout/StartBtn");
        app.WaitFor(() => SceneManager.GetActiveScene().name == "TestLevel" && ExampleGameView.Singleton.IsShowed, "the sample level");
        // The screen is light again by now, because WaitFor steps a further second after its
        // condition holds.
        Assert.False(Visitor.CameraFade!.Asset!.activeSelf);
        app.Click(ExampleGameView.Singleton.transform, "BackBtn");
        app.WaitFor(() => SceneManager.GetActiveScene().name == ExampleLevelManager.MenuScene && ExampleMenuView.Singleton.IsShowed, "the menu over the empty scene");

        var title = menu!.Find("Title")!.GetComponent<BaseText>()!;
        // The title is kept from before the click, so the test does not depend on which language
        // the run started in.
        var before = title.text;
        app.Click(menu, "Layout/OptionBtn");
        var options = ExampleOptionWindow.Singleton;
        app.WaitFor(() => options.IsShowed, "the option window");
        app.Click(options.transform, "Content/LanguageBtn");
        Assert.NotEqual(before, title.text);
        Assert.Equal(LocalizationManager.Instance.GetLocalization("sample_title"), title.text);

        app.Host.TapKey(KeyCode.Escape);
        app.Host.StepSeconds(1f);
        Assert.False(options.IsOpen);
        Assert.True(ExampleMenuView.Singleton.IsShowed);
        Assert.Empty(app.Host.Log.Errors);
    }
}
