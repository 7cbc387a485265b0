/*
 * Checks Texture2D pixels, wrapping and image decoding, mostly without a host. TwoRows supplies a
 * small texture with different rows, so a vertical flip is noticed. The Png and Jpeg helpers
 * encode a new file each time and overwrite chosen header bytes, and the damaged files then go
 * through Resources.Load to check the logged reason.
 */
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
        // The size differs from the file's on purpose: LoadImage has to replace it with 3x2.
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
        // PNG stores rows from the top down while the texture counts from the bottom, so the
        // encoder must flip them. The first four bytes are then the blue top row: 0, 0, 255, 128.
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
        // The inputs are an empty array, plain junk, and a correct PNG signature cut off two bytes
        // later. Decoding must fail before size or pixels are touched.
        Assert.False(texture.LoadImage(garbage));
        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal(before, texture.GetPixels());
    }

    /// <summary>A 16x16 JPEG as a photo tool writes it, header segments first.</summary>
    private static byte[] Jpeg()
    {
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(new byte[16 * 16 * 3], 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlue, file, 90);
        return file.ToArray();
    }

    /// <summary>A PNG with one byte changed at <paramref name="at"/>; checksums are left as they were.</summary>
    private static byte[] PngWith(int at, byte value)
    {
        var file = TwoRows().EncodeToPNG();
        file[at] = value;
        return file;
    }

    /// <summary>A PNG whose header declares another size; its IHDR checksum no longer matches.</summary>
    private static byte[] PngSized(int width, int height)
    {
        var file = TwoRows().EncodeToPNG();
        // A PNG has 8 signature bytes, then 4 for the chunk length and 4 for its type, so the
        // width starts at byte 16 and the height at byte 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        return file;
    }

    /// <summary>
    /// Each row holds a label, the file and a piece of the expected message. The 16384x16384 case
    /// has both sides within the limit, but at 4 bytes a pixel it needs 1 GB, so the total size
    /// must be checked separately. The cut JPEG keeps 20 bytes: 2 for the start marker, 2 for the
    /// segment marker and 16 for the JFIF segment, so it ends exactly on a segment boundary.
    /// </summary>
    public static TheoryData<string, byte[], string> RefusedBeforeDecoding => new()
    {
        // The chunk after IHDR starts at byte 33: a length of 770 MB in a file of a hundred bytes.
        { "a chunk claiming 770 MB", PngWith(33, 0x2E), "past the end of the file" },
        { "a side past 16384", PngSized(20000, 1), "1 to 16384 pixels" },
        { "a gigabyte decoded", PngSized(16384, 16384), "more than 256 MB" },
        { "no size", PngSized(0, 2), "1 to 16384 pixels" },
        // The JFIF segment's length (bytes 4-5) claims 2 KB in an 800-byte file: the decoder used to spin for ever.
        { "a JPEG segment past the end", JpegWith(4, 0x08), "past the end of the file" },
        { "a JPEG cut after its first segment", Jpeg()[..20], "ends before its image data" },
    };

    [Theory]
    [MemberData(nameof(RefusedBeforeDecoding))]
    public void ADamagedHeaderIsRefusedWithItsReasonBeforeDecoding(string damage, byte[] file, string reason)
    {
        using var engine = ContentHost.Over(new MemoryContentProvider().Add("Icon/damaged.png", file));

        Assert.Null(Resources.Load<Texture2D>("Icon/damaged"));

        var error = Assert.Single(engine.Log.Errors);
        Assert.Contains("Icon/damaged.png", error);
        Assert.Contains(reason, error);
        // The label only tells the cases apart in test results; this line is its one use.
        Assert.NotNull(damage);
    }

    [Fact]
    public void AJpegLoadsWhateverItsFileIsNamed()
    {
        // The name says .png but the bytes are JPEG, so the format has to be recognised from the
        // content. Having no alpha, the image arrives as RGB24.
        using var engine = ContentHost.Over(new MemoryContentProvider().Add("Icon/photo.png", Jpeg()));

        var texture = Resources.Load<Texture2D>("Icon/photo")!;

        Assert.Equal((16, 16, TextureFormat.RGB24), (texture.width, texture.height, texture.format));
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// At byte 4 this changes the high byte of the first segment's length: 0x0010 becomes 0x0810,
    /// which is 2064.
    /// </summary>
    private static byte[] JpegWith(int at, byte value)
    {
        var file = Jpeg();
        file[at] = value;
        return file;
    }

    [Fact]
    public void OpaqueTextureKeepsFullAlpha()
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGB24, mipChain: false);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f, 0.25f));
        // RGB24 has no room for alpha, so the 0.25 is dropped and reads come back as 1.
        Assert.Equal(1f, texture.GetPixel(0, 0).a);
    }

    [Theory]
    [InlineData(TextureWrapMode.Clamp, -1, 5, 0, 1)]
    [InlineData(TextureWrapMode.Repeat, -1, 5, 2, 1)]
    public void CoordinatesBeyondTheEdgeFollowTheWrapMode(TextureWrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        var texture = new Texture2D(3, 2);
        // The one marked pixel is where the outside coordinate should land in a 3x2 texture. Clamp
        // takes (-1, 5) to (0, 1). Repeat takes it to (2, 1), since -1 wraps to the last column
        // and 5 mod 2 is 1; a plain C# remainder would leave -1 negative.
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
        // The version is how a stale device copy is recognised, so it has to change even though no
        // pixel was set.
        Assert.NotEqual(before, texture.ContentVersion);
    }
}
