/*
 * Checks reading pixels back from the screen or from the active render texture into a Texture2D,
 * and the reuse of temporary render textures. The screen is faked by a picture whose colours
 * encode their own coordinates, so a wrong offset shows in the colour. Screen captures run in a
 * coroutine that waits for the end of the frame; reading the screen at another time logs a
 * warning.
 */
using System.Collections;

namespace Engine.Tests.Rendering;

public sealed class CaptureTests : HostFixture
{
    [Fact]
    public void AnEndOfFrameCaptureHasTheRequestedSizeAndFormatAndReadsTheScreen()
    {
        Host.ScreenCaptureFake = Picture(1920, 1080);
        Texture2D? shot = null;
        // The fractions are dropped: the area becomes 64 x 32 at (100, 50). Its last pixel is
        // therefore (100 + 63, 50 + 31) = (163, 81), which is the colour expected below.
        KeptRoutines.Start(CaptureAtEndOfFrame(new Rect(100.7f, 50.2f, 64.9f, 32.5f), captured => shot = captured));

        Host.Step();

        Assert.NotNull(shot);
        Assert.Equal((64, 32, TextureFormat.RGB24, false), (shot.width, shot.height, shot.format, shot.mipChain));
        Assert.Equal(new Color32(100, 50, 7, 255), (Color32)shot.GetPixel(0, 0));
        Assert.Equal(new Color32(163, 81, 7, 255), (Color32)shot.GetPixel(63, 31));
        Assert.Empty(Host.Log.Warnings);
    }

    [Fact]
    public void WithoutAFakeTheHeadlessScreenReadsBlack()
    {
        Texture2D? shot = null;
        KeptRoutines.Start(CaptureAtEndOfFrame(new Rect(0f, 0f, 4f, 4f), captured => shot = captured));

        Host.Step();

        Assert.All(shot!.GetPixels(), c => Assert.Equal(Color.black, c));
    }

    [Fact]
    public void ACaptureOutsideTheEndOfFrameStepWarns()
    {
        var shot = new Texture2D(8, 8, TextureFormat.RGB24, mipChain: false);

        shot.ReadPixels(new Rect(0f, 0f, 8f, 8f), 0, 0);

        Assert.Contains(Host.Log.Warnings, w => w.Contains("outside the end-of-frame step"));
    }

    [Fact]
    public void TheActiveRenderTextureIsReadInsteadOfTheScreen()
    {
        Host.ScreenCaptureFake = Picture(16, 16);
        var target = RenderTexture.GetTemporary(16, 16, 24);
        var copy = new Texture2D(16, 16);
        // Filled with white first, so black pixels afterwards can only come from the read.
        copy.SetPixels(Enumerable.Repeat(Color.white, 256).ToArray());

        RenderTexture.active = target;
        // This read is outside the end-of-frame step, yet logs no warning, because the source is a
        // render texture and not the screen.
        copy.ReadPixels(new Rect(0f, 0f, 16f, 16f), 0, 0);
        RenderTexture.active = null;

        Assert.All(copy.GetPixels(), c => Assert.Equal(Color.black, c));
        Assert.Empty(Host.Log.Warnings);
    }

    [Fact]
    public void ABlockReachingOutsideIsCutToWhatExistsWithAWarning()
    {
        Host.ScreenCaptureFake = Picture(1920, 1080);
        var shot = new Texture2D(4, 4);
        shot.SetPixels(Enumerable.Repeat(Color.white, 16).ToArray());

        // Only 2 x 2 pixels of this block lie on the screen, x 1918 to 1919 and y 1078 to 1079.
        // They land at (1, 1) to (2, 2), and the rest of the texture stays white. The first has
        // red 1918 - 7 x 256 = 126 and green 1078 - 4 x 256 = 54.
        shot.ReadPixels(new Rect(1918f, 1078f, 4f, 4f), 1, 1);

        Assert.Equal(new Color32(126, 54, 7, 255), (Color32)shot.GetPixel(1, 1));
        Assert.Equal(new Color32(127, 55, 7, 255), (Color32)shot.GetPixel(2, 2));
        Assert.Equal(Color.white, shot.GetPixel(3, 3));
        Assert.Equal(Color.white, shot.GetPixel(0, 0));
        Assert.Contains(Host.Log.Warnings, w => w.Contains("only the inside is read"));
    }

    [Fact]
    public void TemporaryRenderTexturesAreReusedOnceReleased()
    {
        var first = RenderTexture.GetTemporary(64, 32);
        RenderTexture.ReleaseTemporary(first);

        var again = RenderTexture.GetTemporary(64, 32);
        // The released texture has already been handed out again, so a second request of the same
        // size must get another one.
        var other = RenderTexture.GetTemporary(64, 32);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal((64, 32), (other.width, other.height));
    }

    private static IEnumerator CaptureAtEndOfFrame(Rect area, Action<Texture2D> captured)
    {
        yield return new WaitEndOfFrame();
        var shot = new Texture2D((int)area.width, (int)area.height, TextureFormat.RGB24, mipChain: false);
        shot.ReadPixels(area, 0, 0);
        shot.Apply();
        captured(shot);
    }

    /// <summary>A screen whose pixel (x, y) has red x and green y (modulo 256), blue 7.</summary>
    private static Texture2D Picture(int width, int height)
    {
        var picture = new Texture2D(width, height);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            // Pixels are stored row by row, so (x, y) is at y * width + x. Colours repeat every
            // 256 pixels in each direction.
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new Color32((byte)(x % 256), (byte)(y % 256), 7, 255);
        }
        picture.SetPixels(pixels);
        return picture;
    }
}
