using System.Globalization;
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Widgets;

namespace Game.Tests.Framework.UIModule.Widgets;

/// <summary>
/// A bar or slider loaded from scene data under the pointer scene's camera: the bar's object at
/// <see cref="BarAt"/> (with a hit collider over the background for a slider), its background
/// child at <see cref="BackgroundAt"/> with a 4 x 1 measuring collider, a thumb child (with a 0.4 x 1
/// collider drawn above when asked), and its change list bound to a <see cref="ChangeCounter"/>.
/// </summary>
public abstract class BarScene : PointerScene
{
    protected static readonly Vector2 BarAt = new(1f, 0.5f);

    protected static readonly Vector2 BackgroundAt = new(0.5f, -0.3f);

    protected const float Width = 4f;

    protected const float Height = 1f;

    protected BarScene() => TypeRegistry.Register<ChangeCounter>();

    protected ChangeCounter Counter => SceneObject.Find("Counter")!.GetComponent<ChangeCounter>()!;

    protected Transform Thumb => SceneObject.Find("Bar")!.transform.Find("Thumb")!;

    /// <summary>Loads the scene and returns its bar, active and woken but not started: the next step starts it.</summary>
    protected T Load<T>(TarnUIProgressBar.FillDirection direction, int steps, float value, bool thumbCollider = false, float width = Width, float height = Height)
        where T : TarnUIProgressBar
    {
        string N(float number) => number.ToString(CultureInfo.InvariantCulture);
        var hitArea = typeof(T) == typeof(TarnUISlider)
            ? $$"""{ "type": "BoxCollider2D", "fields": { "size": { "x": {{N(width)}}, "y": {{N(height)}} }, "offset": { "x": {{N(BackgroundAt.X)}}, "y": {{N(BackgroundAt.Y)}} } } },"""
            : string.Empty;
        var grip = thumbCollider
            ? """{ "type": "SpriteRenderer", "fields": { "sortingOrder": 1 } }, { "type": "BoxCollider2D", "fields": { "size": { "x": 0.4, "y": 1 } } }"""
            : string.Empty;
        var scene = $$"""
            [
              { "name": "Counter", "components": [ { "type": "{{typeof(ChangeCounter).FullName}}", "id": "counter" } ] },
              {
                "name": "Bar",
                "active": false,
                "transform": { "localPosition": { "x": {{N(BarAt.X)}}, "y": {{N(BarAt.Y)}} } },
                "components": [
                  {{hitArea}}
                  {
                    "type": "{{typeof(T).Name}}",
                    "fields": {
                      "numberOfSteps": {{steps}},
                      "fillDirection": "{{direction}}",
                      "currentValue": {{N(value)}},
                      "background": { "ref": "Bar/Background" },
                      "thumb": { "ref": "Bar/Thumb" },
                      "onChange": [ { "target": { "ref": "counter" }, "method": "Count" } ]
                    }
                  }
                ],
                "children": [
                  {
                    "name": "Background",
                    "transform": { "localPosition": { "x": {{N(BackgroundAt.X)}}, "y": {{N(BackgroundAt.Y)}} } },
                    "components": [ { "type": "BoxCollider2D", "fields": { "size": { "x": {{N(width)}}, "y": {{N(height)}} } } } ]
                  },
                  { "name": "Thumb", "components": [ {{grip}} ] }
                ]
              }
            ]
            """;
        Host.Context.UseContent(new MemoryContentProvider().Add("Scenes/Bar.scene.json", scene));
        SceneManager.LoadScene("Bar", LoadSceneMode.Additive);
        Host.Step();
        Assert.True(!Host.Log.Errors.Any(), string.Join("\n", Host.Log.Errors));
        var bar = SceneObject.Find("Counter")!.scene.GetRootObjects().Single(root => root.name == "Bar");
        bar.SetActive(true);
        return bar.GetComponent<T>()!;
    }

    /// <summary>The screen pixel of a point in the bar's own local space.</summary>
    protected static Vector2 ScreenOfLocal(float x, float y) => ScreenOf(BarAt.X + x, BarAt.Y + y);

    /// <summary>The bar-local x of a value on a left-to-right bar.</summary>
    protected static float LocalXOf(float value) => BackgroundAt.X - Width / 2f + Width * value;
}
