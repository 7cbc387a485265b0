/*
 * Loads one additive scene from JSON held in memory and checks that the pointer components receive
 * the values written there. The scene text supplies a lamp, a button whose click event switches
 * the lamp off, and a draggable piece. After one frame the test looks the objects up by name,
 * sends a real click through the camera's caster, then compares lists, masks and references with
 * the JSON.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Drag;
using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Framework.UIModule;

/// <summary>Buttons, relays and drags are authored as scene data, with their event lists, references and masks.</summary>
[Collection("Engine")]
public sealed class PointerDataTests : PointerScene
{
    /// <summary>
    /// References come in three forms here: an object name ("Lamp"), a component id ("grow",
    /// "grip") and a child path ("Piece/Tip"). Renaming an object or id means changing the
    /// references to it as well.
    /// </summary>
    private const string Scene = """
        [
          { "name": "Lamp" },
          {
            "name": "Switch",
            "components": [
              { "type": "BoxCollider2D", "fields": { "size": { "x": 2, "y": 2 } } },
              { "type": "TarnButtonScale", "id": "grow", "fields": { "hover": { "x": 2, "y": 2, "z": 1 } } },
              {
                "type": "TarnUIAdvanceButton",
                "fields": {
                  "buttonEffects": [ { "ref": "grow" } ],
                  "onClick": [ { "target": { "ref": "Lamp" }, "method": "SetActive", "argument": false } ]
                }
              }
            ]
          },
          {
            "name": "Piece",
            "transform": { "localPosition": { "x": 4 } },
            "components": [
              { "type": "BoxCollider2D", "id": "grip" },
              { "type": "TarnDragAndDrop", "fields": { "dropLayerMask": [ "UI" ], "checkAnchor": { "ref": "Piece/Tip" }, "dragColl": { "ref": "grip" } } }
            ],
            "children": [ { "name": "Tip" } ]
          }
        ]
        """;

    [Fact]
    public void ASceneFileSetsTheirListsReferencesAndMasks()
    {
        Host.Context.UseContent(new MemoryContentProvider().Add("Scenes/Pointers.scene.json", Scene));
        SceneManager.LoadScene("Pointers", LoadSceneMode.Additive);
        Host.Step();
        // Load errors are checked first, so a bad scene fails with its logged text instead of a
        // null reference further down.
        Assert.True(!Host.Log.Errors.Any(), string.Join("\n", Host.Log.Errors));
        var lamp = SceneObject.Find("Lamp")!;
        var button = SceneObject.Find("Switch")!.GetComponent<TarnUIAdvanceButton>()!;
        var drop = SceneObject.Find("Piece")!.GetComponent<TarnDragAndDrop>()!;

        // World (0, 0) is pixel (960, 540), inside the 2 x 2 collider of Switch; Piece sits at x =
        // 4, out of the way.
        Host.Click(ScreenOf(0f, 0f));

        Assert.False(lamp.activeSelf);
        Assert.Equal([button.GetComponent<TarnButtonScale>()!], button.buttonEffects);
        Assert.Equal(LayerMask.GetMask("UI"), (int)drop.dropLayerMask);
        Assert.Equal(("Tip", "Piece"), (drop.checkAnchor?.name, drop.dragColl?.sceneObject.name));
    }
}
