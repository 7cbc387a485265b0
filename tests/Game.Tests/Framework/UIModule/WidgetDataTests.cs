/*
 * Loads navigation items and a digit wheel from JSON held in memory and proves the links by using
 * them. After one frame the test hovers the first item, moves right and back left through the
 * shared navigation control, then rolls the wheel one digit. The final assertions cover the linked
 * item's constraint and group, the wheel's index and digits, and the event that switches the lamp
 * off.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Navigation;
using Tarn.Framework.Modules.UIModule.Widgets;

namespace Game.Tests.Framework.UIModule;

/// <summary>Navigation items and the digit wheel are authored as scene data, with their links, constraints and the wheel's event list.</summary>
[Collection("Engine")]
public sealed class WidgetDataTests : PointerScene
{
    /// <summary>
    /// The links are set on both sides, right on Play and left on Quit, so the test can go there
    /// and back. The wheel starts at index 4 and has six digit children.
    /// </summary>
    private const string Scene = """
        [
          { "name": "Lamp" },
          { "name": "Play", "components": [ { "type": "TarnNavigationItem", "fields": { "right": { "ref": "Quit" }, "group": 2 } } ] },
          {
            "name": "Quit",
            "transform": { "localPosition": { "x": 1 } },
            "components": [ { "type": "BaseNavItem", "fields": { "constraint": "Horizontal", "left": { "ref": "Play" }, "group": 2 } } ]
          },
          {
            "name": "Wheel",
            "components": [
              {
                "type": "RollObject",
                "fields": {
                  "index": 4,
                  "spacing": 0.5,
                  "digiParent": { "ref": "Wheel/Digits" },
                  "rollObjectEvent": [ { "target": { "ref": "Lamp" }, "method": "SetActive", "argument": false } ]
                }
              }
            ],
            "children": [ { "name": "Digits", "children": [ { "name": "0" }, { "name": "1" }, { "name": "2" }, { "name": "3" }, { "name": "4" }, { "name": "5" } ] } ]
          }
        ]
        """;

    [Fact]
    public void ASceneFileLinksItemsSetsConstraintsAndBindsTheWheelsReports()
    {
        Host.Context.UseContent(new MemoryContentProvider().Add("Scenes/Widgets.scene.json", Scene));
        SceneManager.LoadScene("Widgets", LoadSceneMode.Additive);
        Host.Step();
        Assert.True(!Host.Log.Errors.Any(), string.Join("\n", Host.Log.Errors));
        var play = SceneObject.Find("Play")!.GetComponent<TarnNavigationItem>()!;
        var wheel = SceneObject.Find("Wheel")!.GetComponent<RollObject>()!;

        // Moves start from the current hover item, so one has to be hovered first.
        play.HoverThis();
        TarnNavigationControl.Instance.MoveRight();
        // Read before moving back, since CurrentHoverItem is Play again after MoveLeft.
        var quit = TarnNavigationControl.Instance.CurrentHoverItem;
        TarnNavigationControl.Instance.MoveLeft();
        wheel.Last();
        Host.Step();

        Assert.Equal(("Quit", TarnNavigationItem.Constraint.Horizontal, 2), (quit?.name, quit?.constraint, quit?.group));
        Assert.Same(play, TarnNavigationControl.Instance.CurrentHoverItem);
        // Last steps the index from 4 down to 3, and the list holds the six children of Digits.
        Assert.Equal((3, 6), (wheel.index, wheel.digiList.Count));
        // Find does not return inactive objects, so null here means the wheel's event called
        // SetActive(false) on the lamp.
        Assert.Null(SceneObject.Find("Lamp"));
    }
}
