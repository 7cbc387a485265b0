/*
 * Checks how materials load from JSON content and how they tint what renderers draw. The
 * constructor fills an in-memory content provider and registers the texture that one of the files
 * names, so Resources.Load works without a disk. Drawing tests assign a material to a sprite, step
 * the host and read the resulting colour and blend from the draw list.
 */
using static Engine.Tests.Rendering.RenderingScene;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : HostFixture
{
    /// <summary>
    /// The same instance is registered in the resource store, which lets a test check by reference
    /// that a material found it.
    /// </summary>
    private readonly Texture2D dash = new(8, 2) { name = "dash" };

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a material changed by one test
    /// does not reach the next.
    /// </summary>
    public MaterialTests()
    {
        Host.Context.UseContent(new MemoryContentProvider()
            .Add("Materials/Glow.mat.json", "{\"color\": \"FF800080\", \"texture\": {\"asset\": \"Lines/dash\"}, \"blend\": \"Additive\"}")
            .Add("Materials/Plain.mat.json", "{}")
            .Add("Materials/Typo.mat.json", "{\"colour\": \"FFFFFFFF\"}"));
        Host.Context.ResourceStore.Register("Lines/dash", dash);
    }

    [Fact]
    public void MaterialFilesLoadTheirColourTextureAndBlend()
    {
        var glow = Resources.Load<Material>("Materials/Glow")!;

        Assert.Equal(("Glow", MaterialBlend.Additive), (glow.name, glow.blend));
        // The file's colour reads as red, green, blue, alpha: FF is 1 and 80 is 128 / 255.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 128 / 255f), glow.color);
        Assert.Same(dash, glow.mainTexture);
        Assert.True(glow.HasColor(Material.ColorProperty));
        Assert.False(glow.HasColor("_TintColor"));
    }

    [Fact]
    public void AMaterialWithoutAColourHasNoColourPropertyAndDoesNotTint()
    {
        Camera("Main");
        var sprite = Sprite("s");
        sprite.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var plain = Resources.Load<Material>("Materials/Plain")!;
        // The file gave no colour, so this assignment neither creates the property nor tints the
        // sprite, which keeps its own grey.
        plain.color = Color.red;
        sprite.sharedMaterial = plain;

        Host.Step();

        Assert.False(plain.HasColor(Material.ColorProperty));
        Assert.Equal(sprite.color, Assert.Single(Host.Context.DrawList.Items).Color);
    }

    [Fact]
    public void AnUnknownKeyIsReportedAndLoadsNothing()
    {
        Assert.Null(Resources.Load<Material>("Materials/Typo"));
        Assert.Contains(Host.Log.Errors, e => e.Contains("Materials/Typo") && e.Contains("unknown key \"colour\""));
    }

    [Fact]
    public void EachRendererGetsItsOwnCopyWhoseColourTintsOnlyIt()
    {
        Camera("Main");
        var shared = Resources.Load<Material>("Materials/Glow")!;
        var faded = Sprite("faded");
        var other = Sprite("other", new System.Numerics.Vector3(2f, 0f, 0f));
        faded.sharedMaterial = shared;
        other.sharedMaterial = shared;

        // Reading material gives the renderer its own copy and puts it in place of the shared one,
        // so sharedMaterial returns the copy from then on. Later reads return that same copy.
        var own = faded.material;
        own.color = new Color(1f, 1f, 1f, 0.25f);

        Host.Step();

        Assert.NotSame(shared, own);
        Assert.Same(own, faded.material);
        Assert.Same(own, faded.sharedMaterial);
        Assert.Equal(MaterialBlend.Additive, own.blend);
        // Changing the copy's alpha to 0.25 must leave the loaded material as it was, since the
        // other sprite still draws with it.
        Assert.Equal(128 / 255f, shared.color.a);
        var items = Host.Context.DrawList.Items;
        Assert.Equal(0.25f, items.Single(i => i.Source == faded).Color.a);
        Assert.Equal(128 / 255f, items.Single(i => i.Source == other).Color.a);
        Assert.Equal(MaterialBlend.Additive, Host.Context.DrawList.Commands.OfType<SpriteDrawCommand>().First().Blend);
    }

    [Fact]
    public void AWorldTextAcceptsAndIgnoresAMaterialList()
    {
        var text = new SceneObject("t").AddComponent<WorldText>()!;

        text.materials = [Resources.Load<Material>("Materials/Glow")!];

        // The setter takes the list without an error but keeps nothing from it.
        Assert.Null(text.sharedMaterial);
    }
}
