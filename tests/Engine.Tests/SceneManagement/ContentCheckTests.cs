/*
 * Tests ContentCheck.Run, which goes over the content held in memory and returns its faults as
 * strings. One test mixes sound and faulty files and checks the full count; the other puts in one
 * tree at a time from TreeRuleCases and expects either a single fault or none. Files go in through
 * the fixture's Add, which must come before Run because Add also renews the content index.
 */
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class ContentCheckTests : ContentFixture
{
    [Fact]
    public void EveryFaultOfTheContentIsListedAndNothingWakes()
    {
        // The template named here is the sound T/Good added below. The order of the Add calls does
        // not matter, since Run starts only after the last of them.
        Add("Scenes/Good.scene.json", """[{"name": "A", "components": [{"type": "Probe", "fields": {"template": {"asset": "T/Good"}}}]}]""");
        Add("Scenes/Bad.scene.json", """[{"name": "B", "components": [{"type": "Probe", "fields": {"text": {"asset": "Texts/gone"}}}]}]""");
        Add("Scenes/Deeper/Lost.scene.json", "[]");
        Add("T/Good.prefab.json", """[{"name": "G", "components": [{"type": "Recorder"}]}]""");
        // The fixture's project settings list "Player" as their only tag, so "Nope" cannot be
        // resolved.
        Add("T/Bad.prefab.json", """[{"name": "H", "tag": "Nope"}]""");
        // The object is empty, yet the expected fault names type "Broken", which is the first part
        // of the file name.
        Add("Broken.asset.json", "{}");

        var faults = ContentCheck.Run();

        // Six files go in and two of them are sound, which leaves 4. The exact count also proves
        // that the good scene, the good template and the fixture's own files add no fault.
        Assert.Equal(4, faults.Count);
        Assert.Contains(faults, f => f.Contains("Scenes/Bad.scene.json: B (Probe)") && f.Contains("Texts/gone"));
        Assert.Contains(faults, f => f.Contains("Scenes/Deeper/Lost.scene.json") && f.Contains("can never load"));
        Assert.Contains(faults, f => f.Contains("T/Bad.prefab.json: H") && f.Contains("unknown tag"));
        Assert.Contains(faults, f => f.Contains("Broken.asset.json") && f.Contains("unknown type \"Broken\""));
        // Only entries ending in "Awake" are ruled out; serialization notices from building the
        // trees would not fail this.
        Assert.DoesNotContain(Journal, j => j.EndsWith("Awake", StringComparison.Ordinal));
        Assert.Empty(Host.Context.RootTransforms);
    }

    /// <summary>
    /// Each row gives a path, a tree and a piece of the expected fault, or null for a clean tree.
    /// Images belong on layer UI when under a canvas or in a template, and a child does not inherit
    /// its parent's layer; a loose Image in a scene without a canvas passes. A Button needs a
    /// GraphicRaycaster on its canvas or on one above, so the Popup canvas passes through its
    /// parent, and a canvas with only an Image needs none. A collider whose renderer sits on a
    /// child is a fault; a renderer with its collider on a child is not.
    /// </summary>
    public static TheoryData<string, string, string?> TreeRuleCases => new()
    {
        {
            "Scenes/Bar.scene.json",
            """
            [{"name": "Canvas", "layer": "UI", "components": [{"type": "Canvas"}, {"type": "GraphicRaycaster"}],
                 "children": [{"name": "Slot", "components": [{"type": "Image"}]}]}]
            """,
            "Scenes/Bar.scene.json: Canvas/Slot (Image): a UI graphic is on layer \"Default\"; it belongs on layer \"UI\""
        },
        {
            "Scenes/Layered.scene.json",
            """
            [{"name": "Canvas", "layer": "UI", "components": [{"type": "Canvas"}, {"type": "GraphicRaycaster"}],
                 "children": [{"name": "Slot", "layer": "UI", "components": [{"type": "Image"}, {"type": "Button"}]}]}]
            """,
            null
        },
        {
            "Scenes/NoCanvas.scene.json",
            """[{"name": "Loose", "components": [{"type": "Image"}]}]""",
            null
        },
        {
            "UI/Window.prefab.json",
            """[{"name": "Window", "layer": "UI", "components": [{"type": "Image"}], "children": [{"name": "Close", "components": [{"type": "Image"}]}]}]""",
            "UI/Window.prefab.json: Window/Close (Image): a UI graphic is on layer \"Default\""
        },
        {
            "Scenes/Deaf.scene.json",
            """
            [{"name": "Canvas", "layer": "UI", "components": [{"type": "Canvas"}],
                 "children": [{"name": "Panel", "layer": "UI", "components": [{"type": "Image"}],
                   "children": [{"name": "Ok", "layer": "UI", "components": [{"type": "Image"}, {"type": "Button"}]}]}]}]
            """,
            "Scenes/Deaf.scene.json: Canvas (Canvas): Canvas/Panel/Ok receives pointer events but neither this canvas nor one above it has a GraphicRaycaster"
        },
        {
            "Scenes/Covered.scene.json",
            """
            [{"name": "Canvas", "layer": "UI", "components": [{"type": "Canvas"}, {"type": "GraphicRaycaster"}],
                 "children": [{"name": "Popup", "layer": "UI", "components": [{"type": "Canvas"}],
                   "children": [{"name": "Ok", "layer": "UI", "components": [{"type": "Image"}, {"type": "Button"}]}]}]}]
            """,
            null
        },
        {
            "Scenes/Picture.scene.json",
            """
            [{"name": "Canvas", "layer": "UI", "components": [{"type": "Canvas"}],
                 "children": [{"name": "Art", "layer": "UI", "components": [{"type": "Image"}]}]}]
            """,
            null
        },
        {
            "Scenes/Prop.scene.json",
            """[{"name": "Key", "components": [{"type": "BoxCollider2D"}], "children": [{"name": "Art", "components": [{"type": "SpriteRenderer"}]}]}]""",
            "Scenes/Prop.scene.json: Key (BoxCollider2D): its renderer is on the child Key/Art"
        },
        {
            "Scenes/Door.scene.json",
            """[{"name": "Door", "components": [{"type": "SpriteRenderer"}], "children": [{"name": "Handle", "components": [{"type": "BoxCollider2D"}]}]}]""",
            null
        },
    };

    [Theory]
    [MemberData(nameof(TreeRuleCases))]
    public void EveryTreeIsHeldToTheLayerCasterAndColliderRules(string path, string content, string? fault)
    {
        Add(path, content);

        var faults = ContentCheck.Run();

        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            // Single also fails when a tree breaks a second rule, so each faulty row must break
            // just one. The row holds only a fragment, which may leave out the end of the message.
            Assert.Contains(fault, Assert.Single(faults));
        }
    }
}
