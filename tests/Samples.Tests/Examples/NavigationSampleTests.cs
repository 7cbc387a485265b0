/*
 * Tests a scene that runs without the launcher. The scene field loads it and steps half a second
 * before a test body starts, so start-up effects such as the first hover and the tree's log lines
 * are already there. Keys go in through the host and take effect when a frame is stepped; the
 * static helpers then read the hovered item, an item by its index or the message afresh. Dispose
 * tears the host down after the test.
 */
using System.Numerics;
using Engine;
using Samples.Tests.Support;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Framework.Modules.UIModule.Navigation;
using Tarn.Samples;
using static Samples.Tests.Support.SampleScene;

namespace Samples.Tests.Examples;

/// <summary>The navigation sample scene driven by the keys, and its rich-tag, drop-down and tree samples.</summary>
public sealed class NavigationSampleTests : IDisposable
{
    private readonly SampleScene scene = new("SampleNavigation");

    public void Dispose() => scene.Dispose();

    private static TarnNavigationItem? Hovered => TarnNavigationControl.Instance.CurrentHoverItem;

    /// <summary>
    /// The path splits at its first slash: Canvas is looked up as the root and, for index 4, Item4
    /// is found below it.
    /// </summary>
    private static SimpleNavItem Item(int index) => Get<SimpleNavItem>("Canvas/Item" + index);

    private static string Message => Get<Text>("Canvas/Message").text;

    /// <summary>The key goes down and up in the next frame, which runs.</summary>
    private void Tap(KeyCode key)
    {
        scene.Host.TapKey(key);
        scene.Host.Step();
    }

    [Fact]
    public void OnlyTheFirstArrowKeyOfAFrameCounts_AndWithNothingHoveredTheFirstItemIsHoveredFirst()
    {
        Assert.Same(Item(0), Hovered);
        var host = scene.Host;
        // Both keys go down before a single step, so they share one frame; Right was pressed first
        // and moves the hover from item 0 to item 1.
        host.PressKey(KeyCode.RightArrow);
        host.PressKey(KeyCode.DownArrow);
        host.Step();
        host.ReleaseKey(KeyCode.RightArrow);
        host.ReleaseKey(KeyCode.DownArrow);
        host.Step();
        Assert.Same(Item(1), Hovered);

        Tap(KeyCode.DownArrow);
        Assert.Same(Item(4), Hovered);

        // One tap from no hover ends on item 1, not item 0: the press falls back to the first item
        // and still moves right from there.
        TarnNavigationControl.Instance.CleanHover();
        Tap(KeyCode.RightArrow);
        Assert.Same(Item(1), Hovered);
    }

    [Fact]
    public void SpaceDownSendsClickThenDown_SpaceUpSendsUp_AndTheMessageShowsHalfASecond()
    {
        var host = scene.Host;
        // Space acts on the hovered item, so the hover first moves to item 1, the one whose button
        // is listened to.
        Tap(KeyCode.RightArrow);
        var events = new List<string>();
        var button = Get<Tarn.Framework.Modules.UIModule.Input.TarnUIImageButton>("Canvas/Item1");
        button.onClick.AddListener(() => events.Add("click"));
        button.onPressDown.AddListener(() => events.Add("down"));
        button.onPressUp.AddListener(() => events.Add("up"));

        host.PressKey(KeyCode.Space);
        host.Step();
        Assert.Equal(["click", "down"], events);
        Assert.Equal(ExampleTarnNav.ClickedText + 1, Message);
        host.ReleaseKey(KeyCode.Space);
        host.Step();
        Assert.Equal(["click", "down", "up"], events);

        // The second click comes 0.3 s after the first and starts the half second anew. At 0.6 s
        // the first message's time is over, yet the second is 0.3 s old and must still show; 0.3 s
        // later it is 0.6 s old and gone.
        host.StepSeconds(0.3f);
        Get<ExampleTarnNav>("Navigation").ClickBtn(5);
        host.StepSeconds(0.3f);
        Assert.Equal(ExampleTarnNav.ClickedText + 5, Message);
        host.StepSeconds(0.3f);
        Assert.Equal(string.Empty, Message);
    }

    [Fact]
    public void AHoveredItemsMarkerPunchesAndComesBackToOne_AnUnhoveredOnesShrinksToZeroInATenthOfASecond()
    {
        var host = scene.Host;
        Tap(KeyCode.RightArrow);
        var left = Item(0).hoverItem!;
        var now = Item(1).hoverItem!;
        Assert.True(left.activeSelf && now.activeSelf);
        host.StepFrames(2);
        Assert.NotEqual(Vector3.One, now.transform.localScale);

        host.StepSeconds(0.35f);

        Assert.Equal(Vector3.Zero, left.transform.localScale);
        Assert.Equal(Vector3.One, now.transform.localScale);
        // A marker shrunk to zero scale is still active; it is this update that switches it off.
        Item(0).UpdateHover();
        Assert.False(left.activeSelf);
    }

    [Fact]
    public void TheTreeActionsSucceedOnTheirFirstTickAndLog_AndTheRichTagsAreConverted()
    {
        // The tree ran during the scene's first half second, so its lines are read from the log
        // without another step. They are matched by their start, so text after the value does not
        // matter.
        var lines = scene.Host.Log.Lines.Select(line => line.Message).ToList();
        Assert.Contains(lines, line => line.StartsWith(BDExampleAddItemAction.Line + "A1_key", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith(BDExampleSimpleAction.Line + "100", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith(BDExampleSpeakAction.Line + "你好，这是一段自动翻译的话。", StringComparison.Ordinal)
            || line.StartsWith(BDExampleSpeakAction.Line + "Hello, this line was translated automatically.", StringComparison.Ordinal));
        Assert.Equal(BDExampleSimpleAction.Comment + "测试测试", new BDExampleSimpleAction { testOption = "测试测试" }.CheckNodeComment());
        Assert.Equal(["1", "2", "100", "测试测试"], new BDExampleSimpleAction().OptionList);

        var host = scene.Host;
        var richTag = Get<ExampleRichTag>("RichTag");
        var button = Get<RectTransform>("Canvas/RichTagBtn");
        host.Click(new Vector2(button.position.X, button.position.Y));
        // The expected text comes from the same converter, so this proves just that the sample
        // uses it; the two asserts below check real tags in the result.
        Assert.Equal(Tarn.Framework.Core.Visitor.RichTag.CovertText(richTag.text), richTag.textMesh!.text);
        Assert.Contains("<color=#E0452EFF>", richTag.textMesh.text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("<b>", richTag.textMesh.text);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void TheDropDownsOfferTheirLists()
    {
        var popUps = Get<ExamplePopUpString>("PopUps");

        Assert.Equal(["1", "2", "3"], popUps.GetStrings);
        Assert.Equal(["one", "two", "three"], popUps.GetListStrings);
        Assert.Equal([("one", "一"), ("two", "二"), ("three", "三")], popUps.GetListDatas.Select(pair => (pair.stringValue, pair.guiLabel)));
        Assert.Equal(["张三", "李四", "王五"], popUps.OtherDatas);
        // A missing list must give an empty drop-down rather than throw.
        popUps.otherData = null;
        Assert.Empty(popUps.OtherDatas);
    }
}
