/*
 * Places a kit button template on a canvas and records the name of its image's sprite at five
 * moments: at rest, pressed, released with the pointer away, disabled and enabled again. Place
 * prepares the instance, the host supplies mouse input and frames, and the recorded list is
 * compared as a whole, so order counts.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Framework.UIModule.Input;

/// <summary>The kit's button templates on an overlay canvas, pressed through the real pointer input at the screen centre.</summary>
[Collection("Engine")]
public sealed class TarnUIImageButtonTests : IDisposable
{
    private static readonly Vector2 Centre = new(960f, 540f);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last column is a sprite set on the instance, or null to keep the template's. In the
    /// second row only the normal look changes; the pressed and disabled sprites still come from
    /// the template.
    /// </summary>
    public static TheoryData<string, string, string, string, string?> Kit => new()
    {
        { "Prefabs/UI/Button", "button", "button_pressed", "button_disabled", null },
        { "Prefabs/UI/Button", "button_secondary", "button_pressed", "button_disabled", "Art/UI/Kit/button_secondary" },
        { "Prefabs/UI/IconButton", "button_round", "button_round_pressed", "button_round_disabled", null },
    };

    [Theory]
    [MemberData(nameof(Kit))]
    public void AKitButtonShowsItsPressedSpriteWhilePressed_ItsDisabledSpriteWhileNotInteractable_AndItsOwnLookOtherwise(
        string template, string normal, string pressed, string disabled, string? ownSprite)
    {
        var button = Place(template, ownSprite);
        var image = button.GetComponent<Image>()!;
        var shown = new List<string?>();
        void Look() => shown.Add(image.sprite?.name);

        Look();
        host.MoveMouse(Centre);
        host.PressMouseButton();
        host.Step();
        Look();
        host.ReleaseMouseButton();
        host.Step();
        // The pointer leaves the button so that the third look shows the resting state, not hover.
        host.MoveMouse(0f, 0f);
        host.Step();
        Look();
        button.isEnabled = false;
        // No frame runs after either switch, so the sprite must change at once.
        Look();
        button.isEnabled = true;
        Look();

        Assert.Equal([normal, pressed, normal, disabled, normal], shown);
    }

    /// <summary>An instance of the template in the middle of a new overlay canvas, its image given <paramref name="sprite"/> before it wakes (as an override does), started.</summary>
    private TarnUIImageButton Place(string template, string? sprite)
    {
        var canvas = TestScene.Canvas();
        // With the canvas inactive the copy cannot wake on creation, so the button first sees the
        // image with its override already in place.
        canvas.sceneObject.SetActive(false);
        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>(template)!, canvas.transform)!;
        if (sprite is not null)
        {
            copy.GetComponent<Image>()!.sprite = Resources.Load<Sprite>(sprite);
        }

        canvas.sceneObject.SetActive(true);
        host.Step();
        return copy.GetComponent<TarnUIImageButton>()!;
    }
}
