/*
 * Tests the option window, the save slots and the test window one at a time, on a launcher that
 * has logged in. The field starts the app and the constructor then waits for the menu, so a test
 * body can use the hub and the views at once. OpenOptions and ShowSlots bring up the screen under
 * test and wait until it shows. Some tests then act through clicks, others call the item, store or
 * hub directly to set up a state that clicks cannot easily reach.
 */
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Samples;

namespace Samples.Tests.Examples;

/// <summary>The sample option window, save-slot view and test window, headless after the launcher's login.</summary>
public sealed class SampleScreenTests : IDisposable
{
    private readonly SampleApp app = new();

    public SampleScreenTests() => app.WaitForMenu();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheOptionSlidersShowAndSetTheStoredVolumes_AndTheLanguageButtonWrapsThroughTheTable()
    {
        // The volumes are stored before the window opens, so the sliders must take their first
        // values from the user data and not from defaults.
        Visitor.UserData.MusicVolume = 0.3f;
        Visitor.UserData.SoundVolume = 0.7f;
        var window = OpenOptions();
        var frame = window.transform!.Find("Content")!;
        var music = frame.Find("MusicSlider")!.GetComponent<Slider>()!;
        var sound = frame.Find("SoundSlider")!.GetComponent<Slider>()!;
        Assert.Equal((0.3f, 0.7f), (music.value, sound.value));

        music.value = 0.25f;
        sound.value = 0.5f;
        Assert.Equal((0.25f, 0.5f), (Visitor.UserData.MusicVolume, Visitor.UserData.SoundVolume));

        // The shipped table is Chinese, then English; the headless system speaks English.
        var language = frame.Find("LanguageBtn/Label")!.GetComponent<BaseText>()!;
        Assert.Equal("English", language.text);
        // The table has two entries and English is the last, so the first click wraps round to
        // Chinese and the second returns to English.
        app.Click(frame, "LanguageBtn");
        Assert.Equal((LanguageId.Chinese, "简体中文"), (LocalizationManager.Instance.CurrentLanguage, language.text));
        app.Click(frame, "LanguageBtn");
        Assert.Equal((LanguageId.English, "English"), (LocalizationManager.Instance.CurrentLanguage, language.text));
    }

    [Fact]
    public void AClickOutsideTheOptionWindowClosesIt()
    {
        var window = OpenOptions();
        // The point lies near a corner of the screen, clear of the window's frame.
        app.Host.Click(new System.Numerics.Vector2(40f, 40f));
        app.Host.StepSeconds(1f);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void TheSlotListHasFourItemsSlot1ToSlot4_AndARefreshReusesThem()
    {
        var module = ShowSlots().SlotModule!;
        // The copy keeps the items from before the refresh; comparing the live list with itself
        // would prove nothing. The child count below shows that no extra objects were left behind.
        var first = module.Items.ToArray();

        module.Refresh();

        Assert.Equal(["Slot1", "Slot2", "Slot3", "Slot4"], module.Items.Select(item => item.slotName));
        Assert.Equal(first, module.Items);
        Assert.Equal(4, module.transform!.Find("SlotParent")!.childCount);
    }

    /// <summary>Descriptions as the slot store may hold them: none, one the item wrote, and a damaged or foreign one.</summary>
    [Theory]
    [InlineData(null, ExampleSaveSlotItem.EmptyText, false, false)]
    [InlineData("""{"time":"2024-01-31T15:04:05","slotName":"Slot2"}""", "Slot2_2024-01-31T15:04:05", true, false)]
    [InlineData("{ damaged", "Slot2", true, true)]
    [InlineData("42", "Slot2", true, true)]
    [InlineData("null", "Slot2", true, true)]
    public void ASlotItemShowsItsDescription(string? info, string text, bool filled, bool warns)
    {
        var item = ShowSlots().SlotModule!.Items[1];
        // A null leaves the slot without a description, the state of a slot that was never saved.
        if (info is not null)
        {
            Visitor.SaveSlot.SlotDescriptionData!.SaveSlotParam("Slot2", info);
        }

        item.Refresh();

        Assert.Equal(text, item.GetComponent<BaseText>("DescText")!.text);
        // A description that cannot be read still counts as filled: Load and Delete stay available
        // and the text falls back to the bare slot name. The texts 42 and null are valid JSON but
        // hold no record, so they warn just as the damaged text does.
        Assert.Equal((true, filled, filled), (Active(item, "Button-Save"), Active(item, "Button-Load"), Active(item, "Button-Delete")));
        // The description was stored without a picture, so even a filled slot has no icon here.
        Assert.Null(item.GetComponent<RawImage>("Icon")!.texture);
        Assert.Equal(warns, app.Host.Log.Lines.Any(line => line.Level == LogLevel.Warning && line.Message == ExampleSaveSlotItem.UnreadableLine + "Slot2"));
    }

    [Fact]
    public void ASaveStoresThePictureAndTheTimedRecord_AndTheItemRefreshesThroughTheSlotNotice()
    {
        var item = ShowSlots().SlotModule!.Items[1];
        // The clock is set so that the time in the record can be compared as exact text.
        app.Host.Clock.Now = new DateTime(2024, 1, 31, 15, 4, 5, DateTimeKind.Local);

        app.Click(item.transform, "Button-Save");
        // The item is not refreshed by the test; these frames let the save finish and its notice
        // reach the item.
        app.Host.StepFrames(2);

        Assert.Equal(1, app.LinesOf(ExampleSaveSlotItem.SaveSuccessLine + "Slot2"));
        var description = Visitor.SaveSlot.SlotDescriptionData!.GetSlotParamData("Slot2")!;
        Assert.Equal("""{"time":"2024-01-31T15:04:05","slotName":"Slot2"}""", description.info);
        Assert.Equal((Screen.width, Screen.height), (description.icon!.width, description.icon.height));
        Assert.Equal("Slot2_2024-01-31T15:04:05", item.GetComponent<BaseText>("DescText")!.text);
        Assert.NotNull(item.GetComponent<RawImage>("Icon")!.texture);
        Assert.True(Active(item, "Button-Load"));
        // The neighbouring slot must stay empty. ShowSlots does not click again here, since the
        // view is already showing.
        Assert.Equal(ExampleSaveSlotItem.EmptyText, ShowSlots().SlotModule!.Items[2].GetComponent<BaseText>("DescText")!.text);
    }

    [Fact]
    public void AFailingStoreLogsTheSlotAndTheReason_AndTheItemStaysEmpty()
    {
        var item = ShowSlots().SlotModule!.Items[1];
        var store = (SaveDataForFile)Visitor.SaveData.Default;
        // A folder standing where the slot's file belongs makes the write fail without a fake
        // store.
        Directory.CreateDirectory(store.GetFilePath("Slot2"));

        app.Click(item.transform, "Button-Save");
        app.Host.StepFrames(2);

        var line = Assert.Single(app.Host.Log.Lines, l => l.Message.StartsWith(ExampleSaveSlotItem.SaveFailLine, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.StartsWith(ExampleSaveSlotItem.SaveFailLine + "Slot2===", line.Message);
        // The line has to be longer than its fixed prefix, which shows that a reason follows
        // without tying the test to the system's wording.
        Assert.True(line.Message.Length > (ExampleSaveSlotItem.SaveFailLine + "Slot2===").Length, "The failure gives no reason.");
        Assert.Equal(ExampleSaveSlotItem.EmptyText, item.GetComponent<BaseText>("DescText")!.text);
    }

    [Fact]
    public void TheSaveButtonStoresTheFieldsTextUnderTest_AndTheDataTextFollowsAReloadOfTheDefaultStore()
    {
        var view = ShowSlots();
        var dataText = view.GetComponent<BaseText>("DataText")!;
        Assert.Equal(ExampleSaveSlot.DataLabel, dataText.text);

        view.GetComponent<InputField>("InputField")!.text = "stored";
        app.Click(view.transform, "SaveBtn");
        Assert.Equal("stored", Visitor.SaveData.GetData(ExampleSaveSlot.DataKey, string.Empty));
        // Slot1 now holds the value stored; the live value then becomes later, so the label can
        // end on stored just if the load replaced the data and told the view.
        Visitor.SaveSlot.SaveSlot("Slot1", null, null, null);
        app.Host.StepFrames(2);
        Visitor.SaveData.SetData(ExampleSaveSlot.DataKey, "later");

        Visitor.SaveSlot.LoadSlot("Slot1");
        app.Host.StepFrames(2);

        Assert.Equal(ExampleSaveSlot.DataLabel + "stored", dataText.text);
    }

    [Theory]
    [InlineData(true, "接受到传参：hello")]
    [InlineData(false, "No parameter")]
    public void TheTestWindowShowsTheContentOfATestParameter_AndLeavesItsTextForAnyOther(bool withParam, string shown)
    {
        var window = ExampleTestWindow.Create();
        // Without a parameter the window is given null and must keep the text it was built with.
        Visitor.Window!.Open(window, null, withParam ? new ExampleTestWindow.TestParam("hello") : null);
        app.WaitFor(() => window.IsShowed, "the test window");

        Assert.Equal(shown, window.GetComponent<BaseText>("ParamText")!.text);
        // Unlike the singletons used elsewhere, Create gives a new window on a second call.
        Assert.NotSame(window, ExampleTestWindow.Create());
        app.Click(window.transform, "Button-close");
        app.Host.StepSeconds(1f);
        Assert.False(window.IsOpen);
    }

    private ExampleOptionWindow OpenOptions()
    {
        var window = ExampleOptionWindow.Singleton;
        Visitor.Window!.Open(window, new FallUIMotion(0.5f));
        app.WaitFor(() => window.IsShowed, "the option window");
        return window;
    }

    private ExampleSaveSlot ShowSlots()
    {
        var view = ExampleSaveSlot.Singleton;
        // Makes repeated calls harmless: once the view shows, the menu's button is not clicked
        // again.
        if (!view.IsShowed)
        {
            app.Click(ExampleMenuView.Singleton.transform, "Layout/SaveBtn");
            app.WaitFor(() => view.IsShowed, "the save-slot view");
        }

        return view;
    }

    /// <summary>
    /// Reads the object's own flag, so an inactive parent does not count. The path is relative to
    /// the item and must exist.
    /// </summary>
    private static bool Active(ExampleSaveSlotItem item, string path) => item.transform!.Find(path)!.sceneObject.activeSelf;
}
