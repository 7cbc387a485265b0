/*
 * Checks DictionaryCheckList, which compares a new list with the items it holds and raises an
 * event for each addition and removal. It accepts components or scene objects, and the two forms
 * raise their add events at different moments. The constructor's listener writes the kind, the
 * name and the Count at the time of the event, so the strings show order and timing together.
 */
using Engine;
using Tarn.Framework.Core.Collections;

namespace Game.Tests.Framework.Core.Collections;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class DictionaryCheckListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DictionaryCheckList<BoxCollider2D> checkList = new();
    private readonly List<string> events = new();

    public DictionaryCheckListTests()
    {
        checkList.OnCheckListChangeEventHandle += (sender, item, kind) => events.Add($"{kind} {item.name} ({sender.Count})");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AComponentCheckAnnouncesEachAdditionWhileItScans()
    {
        var (a, b, c) = (Box("a"), Box("b"), Box("c"));
        checkList.CheckList([a, b]);
        events.Clear();

        checkList.CheckList([c, b]);

        // Starting from a and b, c is added before a is removed, so the count goes to 3 and then
        // 2; b is in both lists and raises nothing.
        Assert.Equal(["Add c (3)", "Remove a (2)"], events);
        events.Clear();
        checkList.CheckList([c, b]);
        Assert.Empty(events);
    }

    [Fact]
    public void ASceneObjectCheckAnnouncesItsAdditionsAfterTheScan()
    {
        var (a, b, c) = (Box("a"), Box("b"), Box("c"));
        checkList.CheckList([a.sceneObject, b.sceneObject]);
        events.Clear();

        // "plain" has no BoxCollider2D and is passed over without an event.
        checkList.CheckList([c.sceneObject, b.sceneObject, new SceneObject("plain")]);

        Assert.Equal(["Add c (3)", "Remove a (2)"], events);
        Assert.True(checkList.ContainsKey(c.sceneObject.InstanceId));
    }

    [Fact]
    public void TheMomentOfTheAddEventsDiffersBetweenTheTwoChecks()
    {
        var counts = new List<int>();
        checkList.OnCheckListChangeEventHandle += (sender, _, kind) => counts.Add(kind == DictionaryCheckType.Add ? sender.Count : -1);
        var (a, b) = (Box("a"), Box("b"));

        checkList.CheckList([a, b]);
        checkList.Clear();
        checkList.CheckList([a.sceneObject, b.sceneObject]);

        // The component check announces during its scan, giving 1 and 2; the scene object check
        // announces once both are in, giving 2 and 2. No -1 appears, so Clear raises no remove
        // event.
        Assert.Equal([1, 2, 2, 2], counts);
    }

    [Fact]
    public void AFilterThatStartsRejectingRemovesAtTheNextCheck_DestroyedAndMissingAreSkipped()
    {
        var (a, b) = (Box("a"), Box("b"));
        var rejected = "";
        checkList.CheckList([a, b], box => box.name != rejected);
        events.Clear();
        // The filter captures the variable, so this change makes it reject a box that is already
        // held.
        rejected = "b";
        var gone = Box("gone");
        EngineObject.DestroyImmediate(gone.sceneObject);

        checkList.CheckList([a, b, gone, null!], box => box.name != rejected);
        // A null list leaves the held items alone: no removal of "a" is recorded.
        checkList.CheckList((List<BoxCollider2D>?)null);

        Assert.Equal(["Remove b (1)"], events);
    }

    private static BoxCollider2D Box(string name) => new SceneObject(name).AddComponent<BoxCollider2D>()!;
}
