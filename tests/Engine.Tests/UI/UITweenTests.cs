/*
 * Runs the UI tween extensions side by side on a group, two images and their rectangles, and
 * checks both the end values and the parts that must stay untouched.
 */
using System.Numerics;
using static Engine.Tests.UI.UIScene;

namespace Engine.Tests.UI;

public sealed class UITweenTests : HostFixture
{
    [Fact]
    public void FadesColoursAndAnchoredMovesReachTheirEnds_KeepingWhatTheyDoNotTween()
    {
        var canvas = Canvas();
        var group = canvas.sceneObject.AddComponent<CanvasGroup>()!;
        var image = Add<Image>("Image", canvas.transform, position: new Vector2(7f, 0f));
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var text = Add<Image>("Other", canvas.transform);

        group.FadeTo(0f, 0.2f);
        image.FadeTo(0.5f, 0.2f);
        text.ColorTo(Color.red, 0.2f);
        image.rectTransform.AnchorPosYTo(30f, 0.2f);
        text.rectTransform.AnchorPosTo(new Vector2(-4f, 9f), 0.2f);
        Assert.True(Tween.IsTweening(image.rectTransform) && Tween.IsTweening(group));
        // The frames must last at least the 0.2 seconds of the tweens, because the asserts compare
        // the end values exactly.
        Host.StepFrames(15);

        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.color);
        Assert.Equal(Color.red, text.color);
        // The Y tween must leave the starting X of 7 alone.
        Assert.Equal(new Vector2(7f, 30f), image.rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(-4f, 9f), text.rectTransform.anchoredPosition);
    }
}
