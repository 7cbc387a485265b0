/*
 * Checks Graphics.Blit by filling a temporary render texture, making it active and reading it back
 * with ReadPixels. RenderTexture.active is static, so each test sets it back to null after
 * reading.
 */
namespace Engine.Tests.Rendering;

public sealed class BlitTests : HostFixture
{
    [Fact]
    public void ABlitStretchesTheTextureIntoTheTargetAndReadsBack()
    {
        var source = new Texture2D(2, 1);
        source.SetPixels([Color.red, Color.blue]);
        var target = RenderTexture.GetTemporary(4, 2);

        // Two pixels stretched over 4 x 2 give each one a 2 x 2 block, so both rows read red, red,
        // blue, blue.
        Graphics.Blit(source, target);
        RenderTexture.active = target;
        var copy = new Texture2D(4, 2);
        copy.ReadPixels(new Rect(0f, 0f, 4f, 2f), 0, 0);
        RenderTexture.active = null;

        Assert.Equal([Color.red, Color.red, Color.blue, Color.blue, Color.red, Color.red, Color.blue, Color.blue], copy.GetPixels());
    }

    [Fact]
    public void ATargetNeverWrittenReadsBlack_AMissingSourceWritesNothing()
    {
        var target = RenderTexture.GetTemporary(2, 2);
        Graphics.Blit(null, target);
        RenderTexture.active = target;
        var copy = new Texture2D(2, 2);

        copy.ReadPixels(new Rect(0f, 0f, 2f, 2f), 0, 0);
        RenderTexture.active = null;

        Assert.All(copy.GetPixels(), c => Assert.Equal(Color.black, c));
    }
}
