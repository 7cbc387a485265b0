/*
 * Checks that UI objects described in JSON templates load and copy correctly. The constructor
 * registers three templates in a memory content provider, and the tests fetch them with
 * Resources.Load and place copies under a canvas with Instantiate. The asserts look at the copies
 * without stepping a frame, so they see the values as loaded and copied.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class UIContentTests : HostFixture
{
    /// <summary>
    /// The panel stretches over its parent and is 100 smaller on each axis, which leaves a margin
    /// of 50 on each side. The corner hangs from the panel's top left.
    /// </summary>
    private const string Panel = """
        [{
          "name": "Panel",
          "rectTransform": {"anchorMin": {"x": 0, "y": 0}, "anchorMax": {"x": 1, "y": 1}, "sizeDelta": {"x": -100, "y": -100}},
          "components": [{"type": "VerticalLayoutGroup", "fields": {"spacing": 4, "padding": {"left": 7, "top": 3}}}],
          "children": [{
            "name": "Corner",
            "rectTransform": {"anchorMin": {"x": 0, "y": 1}, "anchorMax": {"x": 0, "y": 1}, "anchoredPosition": {"x": 10, "y": -20}, "sizeDelta": {"x": 50, "y": 30}},
            "components": [{"type": "Image", "fields": {"color": "FF0000FF", "raycastTarget": false}}]
          }]
        }]
        """;

    /// <summary>
    /// Both events switch their own object off, so an event raised while loading or copying would
    /// show as an inactive object. The values 4 and false differ from the controls' starting
    /// values, so a setter that notifies would raise them.
    /// </summary>
    private const string Controls = """
        [{
          "name": "Controls", "rectTransform": {},
          "components": [
            {"type": "Slider", "fields": {"maxValue": 10, "value": 4, "onValueChanged": [{"target": {"ref": "Controls"}, "method": "SetActive", "argument": false}]}},
            {"type": "Toggle", "fields": {"isOn": false, "onValueChanged": [{"target": {"ref": "Controls"}, "method": "SetActive", "argument": false}]}}
          ]
        }]
        """;

    public UIContentTests()
    {
        // Resources.Load names these entries without the .prefab.json ending.
        Host.Context.UseContent(new MemoryContentProvider()
            .Add("UI/Panel.prefab.json", Panel)
            .Add("UI/Plain.prefab.json", """[{"name": "Plain", "components": [{"type": "Image"}], "children": [{"name": "Child"}]}]""")
            .Add("UI/Controls.prefab.json", Controls));
    }

    [Fact]
    public void ControlsTakeTheirValuesFromDataAndCopiesWithoutRaisingTheirEvents_LiveChangesRaiseThem()
    {
        var template = Resources.Load<SceneObject>("UI/Controls")!;
        // The logged errors serve as the failure message, so a template that does not load tells
        // why.
        Assert.True(template is not null, string.Join("\n", Host.Log.Errors));

        var copy = EngineObject.Instantiate(template, Canvas().transform)!;

        Assert.Equal((4f, false), (copy.GetComponent<Slider>()!.value, copy.GetComponent<Toggle>()!.isOn));
        Assert.True(copy.activeSelf && template.activeSelf);
        copy.GetComponent<Slider>()!.value = 5f;
        // The change to 5 runs the copied event, and it switches off the copy: the reference named
        // Controls leads to the new object in the copy.
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void AUIComponentOnAnObjectWithAPlainTransformGivesItARectangleTransform()
    {
        var plain = Resources.Load<SceneObject>("UI/Plain")!;
        Assert.True(plain is not null, string.Join("\n", Host.Log.Errors));

        var copy = EngineObject.Instantiate(plain, Canvas().transform)!;

        // The Plain template has no rectTransform entry; its Image is what brings the rectangle
        // transform.
        Assert.IsType<RectTransform>(copy.transform);
        // The child must hang from the new transform and not from the plain one it replaced.
        Assert.Same(copy.transform, copy.transform.GetChild(0)!.parent);
        Assert.Empty(Host.Log.Errors);
    }

    [Fact]
    public void TemplateRectanglesKeepTheirAnchoredPositionsUnderTheirParents_AndCopiesUnderTheSameParentToo()
    {
        var canvas = Canvas();
        var panel = EngineObject.Instantiate(Resources.Load<SceneObject>("UI/Panel")!, canvas.transform)!;

        var corner = (RectTransform)panel.transform.GetChild(0)!;
        var clone = EngineObject.Instantiate(corner.sceneObject, panel.transform)!;

        // On a 1920 by 1080 canvas the stretched panel is 1920 - 100 by 1080 - 100.
        Assert.Equal(new Vector2(1820f, 980f), ((RectTransform)panel.transform).rect.size);
        Assert.Equal(new Vector2(10f, -20f), corner.anchoredPosition);
        // The panel's top left corner is at (50, 1030), since its margin is 50 on a height of
        // 1080. The anchored offset (10, -20) from there gives (60, 1010).
        Assert.Equal(new Vector3(50f + 10f, 1030f - 20f, 0f), corner.position);
        Assert.Equal(new Vector2(10f, -20f), ((RectTransform)clone.transform).anchoredPosition);
        var image = clone.GetComponent<Image>()!;
        Assert.Equal((Color.red, false), (image.color, image.raycastTarget));
        var group = panel.GetComponent<VerticalLayoutGroup>()!;
        Assert.Equal((4f, 7, 3), (group.spacing, group.padding.left, group.padding.top));
    }
}
