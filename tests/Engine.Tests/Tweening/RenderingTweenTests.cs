/*
 * Checks the tween shorthands for renderers, UI graphics, world text, audio sources and cameras.
 * Each test sets a starting property, starts a shorthand and steps the host for as many 1/60 s
 * frames as the duration holds, so 18 frames cover 0.3 s. It then compares the property with its
 * end value and, in several tests, asks whether the component still counts as a tween target.
 * Tinted lets one test body run over three kinds of coloured component.
 */
using Engine;

namespace Engine.Tests.Tweening;

public sealed class RenderingTweenTests : HostFixture
{
    private readonly SpriteRenderer sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>()!;

    /// <summary>
    /// With a time scale of 0 the scaled fade makes no progress and alpha stays 1, while the
    /// unscaled one finishes. The third row is the ordinary scaled fade.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    public void A_fade_ends_at_exactly_zero_unless_scaled_time_stands_still(bool unscaled, float timeScale, bool faded)
    {
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Time.timeScale = timeScale;

        sprite.FadeTo(0f, 0.3f).SetUnscaled(unscaled);
        Host.StepFrames(18);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, faded ? 0f : 1f), sprite.color);
    }

    [Fact]
    public void Plain_colour_tweens_on_one_renderer_leave_the_newest_colour()
    {
        sprite.color = Color.black;

        sprite.ColorTo(Color.red, 0.3f);
        // Both tweens write the whole colour over the same frames, so the result depends on update
        // order: the newer one writes last and blue remains.
        sprite.ColorTo(Color.blue, 0.3f);
        Host.StepFrames(18);

        Assert.Equal(Color.blue, sprite.color);
    }

    [Theory]
    [InlineData("sprite renderer")]
    [InlineData("UI image")]
    [InlineData("UI text")]
    public void Blendable_colour_tweens_on_one_target_add_their_changes(string kind)
    {
        // From black, red contributes (1, 0, 0) and blue (0, 0, 1), so the sum is (1, 0, 1). All
        // the colours have alpha 1, so alpha doesn't change.
        var (target, get, blend) = Tinted(kind, Color.black);

        blend(Color.red, 0.3f);
        blend(Color.blue, 0.2f);
        Host.StepFrames(18);

        AssertColor(new Color(1f, 0f, 1f, 1f), get());
        Assert.False(Tween.IsTweening(target));
    }

    [Fact]
    public void A_world_text_fades_its_alpha_only_and_is_the_fades_target()
    {
        var text = new SceneObject("label").AddComponent<WorldText>()!;
        text.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        text.FadeTo(0f, 0.3f);
        // Halfway through, the tween is found under the text component itself; once it ends, the
        // lookup must come back empty.
        Host.StepFrames(9);
        Assert.True(Tween.IsTweening(text));
        Host.StepFrames(9);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), text.color);
        Assert.False(Tween.IsTweening(text));
    }

    [Fact]
    public void An_audio_fade_ends_at_exactly_its_volume_and_stops_with_its_source()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>()!;
        source.volume = 1f;

        source.FadeTo(0f, 0.3f);
        Host.StepFrames(18);
        Assert.Equal(0f, source.volume);

        source.FadeTo(1f, 0.3f);
        Host.StepFrames(3);
        // The fade is 3 frames into its 18 when the scene object goes, so the tween loses its
        // source while running.
        EngineObject.Destroy(source.sceneObject);
        Host.StepFrames(20);
        Assert.False(Tween.IsTweening(source));
    }

    [Fact]
    public void A_camera_zooms_to_its_size_and_is_the_target_of_its_zoom()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>()!;
        camera.orthographicSize = 5f;

        camera.OrthoSizeTo(4f, 0.5f);
        // 10 of the 30 frames have passed here, so the zoom is still under way; the next 20
        // complete it.
        Host.StepFrames(10);
        Assert.True(Tween.IsTweening(camera));
        Host.StepFrames(20);

        Assert.Equal(4f, camera.orthographicSize);
        Assert.False(Tween.IsTweening(camera));
    }

    /// <summary>A target of that kind in that colour, how to read its colour and how to start a blendable colour tween on it.</summary>
    private (Component Target, Func<Color> Get, Action<Color, float> Blend) Tinted(string kind, Color start)
    {
        if (kind == "sprite renderer")
        {
            sprite.color = start;
            return (sprite, () => sprite.color, (c, d) => sprite.BlendableColorTo(c, d));
        }

        // Any string other than the two named kinds ends up as Text, so a further kind needs a
        // branch of its own.
        Graphic graphic = kind == "UI image" ? new SceneObject("image").AddComponent<Image>()! : new SceneObject("text").AddComponent<Text>()!;
        graphic.color = start;
        return (graphic, () => graphic.color, (c, d) => graphic.BlendableColorTo(c, d));
    }

    /// <summary>
    /// Compares channel by channel with a small tolerance, because blended colours are built up
    /// from many small float changes.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 1e-5f);
        Assert.Equal(expected.g, actual.g, 1e-5f);
        Assert.Equal(expected.b, actual.b, 1e-5f);
        Assert.Equal(expected.a, actual.a, 1e-5f);
    }
}
