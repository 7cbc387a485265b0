/*
 * Checks which component AntiTweenAlpha takes its alpha from and which one it changes when an
 * object carries several. Each theory case names the components to add, and Build adds them with a
 * different starting alpha each and hands back a reader for each. The test then gets and sets the
 * fade's value directly, with no frames stepped, and compares every reader with what it should
 * show. A second test checks that a write leaves the colour channels alone.
 */
using Engine;
using Tarn.AntiAddiction.Tweening;

namespace AntiAddiction.Tests.Tweening;

/// <summary>Which of an object's alpha targets a fade reads and which it writes: the two orders differ.</summary>
public sealed class AntiTweenAlphaTargetsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Powers of two, so that one theory argument can name several components: Raw | Sprite is 12,
    /// and HasFlag takes it apart again in Build.
    /// </summary>
    [Flags]
    public enum Targets
    {
        None = 0,
        Group = 1,
        Image = 2,
        Raw = 4,
        Sprite = 8,
        Mesh = 16,
    }

    /// <summary>
    /// Raw | Sprite is the case that tells the two orders apart: the fade reads the sprite's 0.4
    /// but writes to the raw image. In the other cases both orders end at the same target.
    /// </summary>
    [Theory]
    [InlineData(Targets.Group | Targets.Image, Targets.Group, Targets.Group)]
    [InlineData(Targets.Image | Targets.Sprite, Targets.Image, Targets.Image)]
    [InlineData(Targets.Raw | Targets.Sprite, Targets.Sprite, Targets.Raw)]
    [InlineData(Targets.Sprite, Targets.Sprite, Targets.Sprite)]
    [InlineData(Targets.Raw, Targets.Raw, Targets.Raw)]
    [InlineData(Targets.Mesh, Targets.Mesh, Targets.Mesh)]
    [InlineData(Targets.Raw | Targets.Mesh, Targets.Raw, Targets.Raw)]
    [InlineData(Targets.None, Targets.None, Targets.None)]
    public void AFadeReadsOneTargetAndWritesOne(Targets present, Targets read, Targets written)
    {
        var go = new SceneObject("Faded");
        var alphas = Build(go, present);
        var fade = go.AddComponent<AntiTweenAlpha>()!;

        // With nothing to read the fade answers 1, fully opaque.
        Assert.Equal(read == Targets.None ? 1f : Alpha(read), fade.value);
        // 0.9 is none of the starting alphas, so a write cannot pass for an untouched target.
        fade.value = 0.9f;

        foreach (var (target, current) in alphas)
        {
            Assert.Equal(target == written ? 0.9f : Alpha(target), current());
        }
    }

    [Fact]
    public void AWriteKeepsTheColour()
    {
        var go = new SceneObject("Faded");
        var sprite = go.AddComponent<SpriteRenderer>()!;
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);

        go.AddComponent<AntiTweenAlpha>()!.value = 0.5f;

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), sprite.color);
    }

    public void Dispose() => host.Dispose();

    /// <summary>A distinct starting alpha per target, so a read shows where it came from.</summary>
    private static float Alpha(Targets target) => target switch
    {
        Targets.Group => 0.1f,
        Targets.Image => 0.2f,
        Targets.Raw => 0.3f,
        Targets.Sprite => 0.4f,
        _ => 0.5f,
    };

    /// <summary>
    /// Returns readers, not values, because the alphas are asked for after the write; each reader
    /// goes back to its component.
    /// </summary>
    private static List<(Targets Target, Func<float> Read)> Build(SceneObject go, Targets present)
    {
        var alphas = new List<(Targets, Func<float>)>();
        if (present.HasFlag(Targets.Group))
        {
            var group = go.AddComponent<CanvasGroup>()!;
            group.alpha = Alpha(Targets.Group);
            alphas.Add((Targets.Group, () => group.alpha));
        }

        if (present.HasFlag(Targets.Image))
        {
            var image = go.AddComponent<Image>()!;
            image.color = new Color(1f, 1f, 1f, Alpha(Targets.Image));
            alphas.Add((Targets.Image, () => image.color.a));
        }

        if (present.HasFlag(Targets.Raw))
        {
            var raw = go.AddComponent<RawImage>()!;
            raw.color = new Color(1f, 1f, 1f, Alpha(Targets.Raw));
            alphas.Add((Targets.Raw, () => raw.color.a));
        }

        if (present.HasFlag(Targets.Sprite))
        {
            var sprite = go.AddComponent<SpriteRenderer>()!;
            sprite.color = new Color(1f, 1f, 1f, Alpha(Targets.Sprite));
            alphas.Add((Targets.Sprite, () => sprite.color.a));
        }

        if (present.HasFlag(Targets.Mesh))
        {
            var mesh = go.AddComponent<MeshRenderer>()!;
            mesh.material.color = new Color(1f, 1f, 1f, Alpha(Targets.Mesh));
            alphas.Add((Targets.Mesh, () => mesh.material.color.a));
        }

        return alphas;
    }
}
