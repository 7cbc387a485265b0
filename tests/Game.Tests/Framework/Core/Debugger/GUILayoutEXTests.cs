/*
 * Checks the immediate-mode layout helpers: a grid, a popup and a group of foldable sections. Each
 * test hands its drawing code to a GuiCall component, steps the host so that it is drawn, and
 * reads the recorded calls; clicks go through the driver, which aims at the text last drawn. The
 * popup's state is static, so it has to be reset around the tests and at the start of each draw.
 */
using Engine;
using Tarn.Framework.Core.Debugger;

namespace Game.Tests.Framework.Core.Debugger;

public sealed class GUILayoutEXTests : IDisposable
{
    private readonly GuiDriver gui = new();
    private readonly GuiCall call;

    public GUILayoutEXTests()
    {
        call = new SceneObject("GUI").AddComponent<GuiCall>()!;
        // Static state outlives a test, so a popup left open elsewhere would otherwise show up
        // open here.
        GUILayoutEX.opens.Clear();
    }

    public void Dispose() => gui.Dispose();

    /// <summary>
    /// Eight cells in four columns make 8 / 4 + 1 = 3 rows, so a full last row is still followed by
    /// an empty one: 12 places, 4 of them blank. Six cells make 6 / 4 + 1 = 2 rows with 2 blanks.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 4)]
    [InlineData(6, 2, 2)]
    public void AGridHasOneRowMoreThanTheWholeRowsAndFillsTheRestWithEmptyLabels(int count, int rows, int empty)
    {
        var cells = new List<int>();
        call.Draw = () =>
        {
            // The drawing code runs more than once over the two frames; clearing keeps the cells
            // of the last pass only.
            cells.Clear();
            GUILayoutEX.GridGUIShow(4, count, cell =>
            {
                cells.Add(cell);
                GuiLayout.Label("cell " + cell);
            });
        };

        gui.Host.StepFrames(2);

        Assert.Equal(Enumerable.Range(0, count), cells);
        Assert.Equal(empty, gui.Recorder.Of(GuiDrawKind.Label).Count(label => label.Text.Length == 0));
        // Labels of one row share their top edge, so the distinct tops count the rows.
        var rowTops = gui.Recorder.Of(GuiDrawKind.Label).Select(label => label.Rect.y).Distinct().Count();
        Assert.Equal(rows, rowTops);
    }

    [Fact]
    public void APopupOpensOnItsChoiceAndClosesOnTheNewOne()
    {
        var chosen = 1;
        string[] texts = ["zero", "one", "two"];
        call.Draw = () =>
        {
            // Restarting the index in each pass gives the popup the same number every time, which
            // ties it to its stored open state.
            GUILayoutEX.PopupIndex = 0;
            chosen = GUILayoutEX.Popup(chosen, texts);
        };
        gui.Host.Step();
        Assert.Equal(["one"], gui.Recorder.Texts);

        gui.Click("one");
        // While open, the header shows the current choice in brackets and the full list follows,
        // the current choice included.
        Assert.Equal(["[one]", "zero", "one", "two"], gui.Recorder.Texts);
        gui.Click("two");

        Assert.Equal(2, chosen);
        Assert.Equal(["two"], gui.Recorder.Texts);
    }

    [Fact]
    public void APopupWithANegativeIndexLogsAndShowsNoChoice()
    {
        call.Draw = () =>
        {
            GUILayoutEX.PopupIndex = 0;
            GUILayoutEX.Popup(-1, ["zero", "one"]);
        };

        gui.Host.StepFrames(2);

        // Looks for the message rather than an exact list, since it can be logged once per draw.
        Assert.Contains("Popup err:-1", gui.Host.Log.Errors);
        Assert.Empty(gui.Recorder.Texts);
    }

    [Fact]
    public void AContentGroupKeepsAtMostOneSectionOpen()
    {
        var group = new GUIContentGroup();
        group.AddItem("A", () => GuiLayout.Label("inside A"));
        group.AddItem("B", () => GuiLayout.Label("inside B"));
        call.Draw = group.OnGUI;
        gui.Host.Step();

        gui.Click("A");
        var afterA = gui.Recorder.Texts.ToList();
        // Opening B has to close A, and the second click on B below closes B itself.
        gui.Click("B");
        var afterB = gui.Recorder.Texts.ToList();
        gui.Click("B");

        Assert.Equal(["A", "inside A", "B"], afterA);
        Assert.Equal(["A", "B", "inside B"], afterB);
        Assert.Equal(["A", "B"], gui.Recorder.Texts);
        Assert.All(group.contentItems, item => Assert.False(item.isOpen));
    }
}
