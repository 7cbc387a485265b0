/*
 * Records, in one shared journal, what navigation items and the navigation control announce when
 * the hover changes, and compares the exact sequence. The constructor subscribes RecordControl to
 * the control, while Item gives each probe item the same journal, so entries from both sides
 * appear in the order they were raised. Creating an item already writes an entry, which is why
 * most tests clear the journal before the action they check.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Game.Tests.Framework.UIModule.Navigation;

/// <summary>What a change of the hover tells whom, in which order; leaving items; pressing; a new engine run.</summary>
[Collection("Engine")]
public sealed class NavigationNoticeTests : IDisposable
{
    private readonly List<string> journal = new();

    /// <summary>
    /// Not readonly, because one test replaces the host to begin a second engine run; Dispose then
    /// ends the new one.
    /// </summary>
    private HeadlessHost host = new();

    public NavigationNoticeTests() => Control.OnNavigationChanged += RecordControl;

    private static TarnNavigationControl Control => TarnNavigationControl.Instance;

    [Fact]
    public void AChangeNotifiesTheOldItemThenTheNewOneAndTheControlAfterEach()
    {
        var (a, b) = (Item("A"), Item("B"));
        journal.Clear();

        a.HoverThis();
        b.HoverThis();

        // Even the first hover passes through an empty state, hence the leading "control: none".
        // Moving from A to B does the same, so control listeners see no hover between the two
        // items.
        Assert.Equal(
        [
            "control: none",
            "A list", "A on", "control: A",
            "A list", "A off", "control: none",
            "B list", "B on", "control: B",
        ], journal);
    }

    [Fact]
    public void HoveringTheHoveredItemOrNothingRaisesNothing()
    {
        var a = Item("A");
        a.HoverThis();
        journal.Clear();

        a.HoverThis();
        // Null is ignored here and does not clear the hover; CleanHover does that.
        Control.SetHover(null);

        Assert.Empty(journal);
        Assert.True(a.IsHover);
        Assert.False(Control.IsHover(null));
    }

    [Fact]
    public void CleaningTheHoverNotifiesTheOldItemAndTheControl()
    {
        var a = Item("A");
        a.HoverThis();
        journal.Clear();

        Control.CleanHover();

        Assert.Equal(["A list", "A off", "control: none"], journal);
        Assert.Null(Control.CurrentHoverItem);
    }

    [Fact]
    public void DisablingTheHoveredItemClearsTheHoverTellingOnlyTheControl()
    {
        var (a, b) = (Item("A"), Item("B"));
        a.HoverThis();
        journal.Clear();

        // A disabled item leaves the static list and gets no "off" notice of its own, unlike with
        // CleanHover.
        a.enabled = false;

        Assert.Equal(["control: none"], journal);
        Assert.Null(Control.CurrentHoverItem);
        Assert.False(TarnNavigationItem.list.Contains(a));
        Assert.True(TarnNavigationItem.list.Contains(b));
    }

    [Fact]
    public void APressableItemRefreshesItsLookAtStartAndOnEveryLaterEnable()
    {
        var a = Item("A");
        Assert.Equal(["A look off"], journal);
        a.HoverThis();
        journal.Clear();

        a.sceneObject.SetActive(false);
        // No step follows, so the look has to be refreshed by the enabling itself.
        a.sceneObject.SetActive(true);

        Assert.Equal(["control: none", "A look off"], journal);
    }

    [Fact]
    public void PressesReachTheHoveredItemAndItsComponentsAreFoundThroughTheControl()
    {
        var a = Item("A");
        var marker = a.sceneObject.AddComponent<BoxCollider2D>();
        Assert.Null(Control.GetHoverItem<ProbeNavItem>());
        a.HoverThis();
        journal.Clear();

        Control.GetHoverItem<ProbeNavItem>()!.PressDown();
        Control.GetHoverItem<ProbeNavItem>()!.PressUp();

        Assert.Equal(["A down", "A up"], journal);
        Assert.Same(marker, Control.GetHoverItem<BoxCollider2D>());
    }

    [Fact]
    public void ANewEngineRunStartsWithNoItemsAndNothingHovered()
    {
        Item("A").HoverThis();
        Assert.Equal(1, TarnNavigationItem.list.size);

        host.Dispose();
        host = new HeadlessHost();

        Assert.Null(Control.CurrentHoverItem);
        Assert.Equal(0, TarnNavigationItem.list.size);
    }

    public void Dispose()
    {
        // Unsubscribed first, so that cleaning the hover is not journaled. The control is reached
        // through a static Instance, so neither handler nor hover should be left on it for the
        // next test.
        Control.OnNavigationChanged -= RecordControl;
        Control.CleanHover();
        host.Dispose();
    }

    private void RecordControl() => journal.Add("control: " + (Control.CurrentHoverItem?.name ?? "none"));

    private ProbeNavItem Item(string name)
    {
        var target = new SceneObject(name);
        // Inactive until the journal is assigned, because the first activation and step already
        // write the "look off" entry.
        target.SetActive(false);
        var item = target.AddComponent<ProbeNavItem>()!;
        item.journal = journal;
        target.SetActive(true);
        host.Step();
        return item;
    }
}
