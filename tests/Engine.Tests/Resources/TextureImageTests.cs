namespace Engine.Tests;

public sealed class TextureImageTests
{
    private static readonly Color32 Bottom = new(255, 0, 0, 255);
    private static readonly Color32 Top = new(0, 0, 255, 128);

    /// <summary>A 3x2 texture: a red bottom row and a half-transparent blue top row.</summary>
    private static Texture2D TwoRows()
    {
        var texture = new Texture2D(3, 2);
        for (var x = 0; x < 3; x++)
        {
            texture.SetPixel(x, 0, Bottom);
            texture.SetPixel(x, 1, Top);
        }
        texture.Apply();
        return texture;
    }

    [Fact]
    public void PngRoundTripKeepsPixelsWithRowZeroAtTheBottom()
    {
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(TwoRows().EncodeToPNG()));
        Assert.Equal((3, 2, TextureFormat.RGBA32), (decoded.width, decoded.height, decoded.format));
        Assert.Equal(Bottom, (Color32)decoded.GetPixel(2, 0));
        Assert.Equal(Top, (Color32)decoded.GetPixel(0, 1));
    }

    [Fact]
    public void EncodedFileHasItsTopRowFirst()
    {
        var file = StbImageSharp.ImageResult.FromMemory(TwoRows().EncodeToPNG(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(new byte[] { Top.r, Top.g, Top.b, Top.a }, file.Data[..4]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void UnreadableBytesLeaveTheTextureUnchanged(byte[] garbage)
    {
        var texture = TwoRows();
        var before = texture.GetPixels();
        Assert.False(texture.LoadImage(garbage));
        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal(before, texture.GetPixels());
    }

    [Fact]
    public void OpaqueTextureKeepsFullAlpha()
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGB24, mipChain: false);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f, 0.25f));
        Assert.Equal(1f, texture.GetPixel(0, 0).a);
    }

    [Theory]
    [InlineData(TextureWrapMode.Clamp, -1, 5, 0, 1)]
    [InlineData(TextureWrapMode.Repeat, -1, 5, 2, 1)]
    public void CoordinatesBeyondTheEdgeFollowTheWrapMode(TextureWrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(expectedX, expectedY, Bottom);
        texture.wrapMode = mode;
        Assert.Equal(Bottom, (Color32)texture.GetPixel(x, y));
    }

    [Fact]
    public void NewTextureSamplesBilinearAndClamps()
    {
        var texture = new Texture2D(2, 2);
        Assert.Equal((FilterMode.Bilinear, TextureWrapMode.Clamp), (texture.filterMode, texture.wrapMode));
    }

    [Fact]
    public void ApplyMarksTheDeviceCopyStale()
    {
        var texture = new Texture2D(2, 2);
        var before = texture.ContentVersion;
        texture.Apply();
        Assert.NotEqual(before, texture.ContentVersion);
    }
}
