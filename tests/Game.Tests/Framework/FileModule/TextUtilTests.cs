/*
 * Checks how TextUtil guesses an encoding from bytes, maps a guess to an Encoding, and decodes
 * text. Guesses are made from byte arrays, streams and files, which should agree except that
 * streams and files are sampled while an array is examined in full. Files are written to a
 * TempFolder that Dispose releases after each case.
 */
using System.Text;
using Game.Tests.Support;
using Tarn.Framework.Modules.FileModule;
using static Tarn.Framework.Modules.FileModule.TextUtil;

namespace Game.Tests.Framework.FileModule;

public sealed class TextUtilTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Without a mark, only the shape of UTF-8 sequences counts. D6 announces one continuation byte
    /// but D0 is not one, so the guess is Unknown; a lone C3 is merely cut short and passes. 80
    /// cannot start a sequence. C0 80 and the five-byte F8 form pass although strict UTF-8 forbids
    /// them.
    /// </summary>
    [Theory]
    [InlineData("FF FE 41 00", EncodingType.Unicode)]
    [InlineData("FE FF 00 41", EncodingType.BigEndianUnicode)]
    [InlineData("EF BB BF 41", EncodingType.UTF8)]
    [InlineData("61 62 63", EncodingType.UTF8)]
    [InlineData("E4 B8 AD", EncodingType.UTF8)]
    [InlineData("D6 D0", EncodingType.Unknown)]
    [InlineData("C3", EncodingType.UTF8)]
    [InlineData("80 41", EncodingType.Unknown)]
    [InlineData("FE 41", EncodingType.Unknown)]
    [InlineData("C0 80 F8 80 80 80 80", EncodingType.UTF8)]
    [InlineData("", EncodingType.UTF8)]
    [InlineData("FF", EncodingType.Unknown)]
    [InlineData("FE", EncodingType.Unknown)]
    [InlineData("EF", EncodingType.UTF8)]
    [InlineData("EF BB", EncodingType.UTF8)]
    public void Guess_FromTheFirstBytes(string hex, EncodingType expected)
    {
        var bytes = hex.Length == 0 ? [] : Convert.FromHexString(hex.Replace(" ", ""));

        Assert.Equal(expected, GuessStreamEncoding(bytes));
        Assert.Equal(expected, GuessFileEncoding(folder.Write("sample.txt", bytes)));
    }

    [Fact]
    public void Guess_LooksAtTheFirstHundredBytesOnly_AndClosesTheStream()
    {
        var bytes = new byte[300];
        // Plain letters fill the sample and the D6 bytes start right after it, so only a guess
        // that reads past SampleLength can see them.
        Array.Fill(bytes, (byte)'a', 0, SampleLength);
        Array.Fill(bytes, (byte)0xD6, SampleLength, 200);
        var stream = new MemoryStream(bytes);

        Assert.Equal(EncodingType.UTF8, GuessStreamEncoding(stream));
        // A disposed MemoryStream reports CanRead as false, which shows that the guess closed the
        // caller's stream.
        Assert.False(stream.CanRead);
        Assert.Equal(EncodingType.UTF8, GuessFileEncoding(folder.Write("long.txt", bytes)));
        Assert.Equal(EncodingType.Unknown, GuessStreamEncoding(bytes));
    }

    [Fact]
    public void GuessingAMissingFile_RaisesTheMissingFileError()
    {
        var path = folder.PathOf("none.txt");

        var error = Assert.Throws<FileNotFoundException>(() => GuessFileEncoding(path));

        Assert.Equal("文件 " + path + " 不存在!", error.Message);
    }

    [Fact]
    public void Encodings_OfAGuessAndTheChineseCodePages()
    {
        Assert.Same(Encoding.UTF8, GetEncoding(EncodingType.UTF8));
        Assert.Same(Encoding.BigEndianUnicode, GetEncoding(EncodingType.BigEndianUnicode));
        Assert.Same(Encoding.Unicode, GetEncoding(EncodingType.Unicode));
        // Guesses with no encoding of their own fall back to Encoding.Default, and that includes
        // GBK, so a caller wanting code page 936 must use the GBK member instead.
        Assert.All([EncodingType.Unknown, EncodingType.ASCII, EncodingType.GBK], type => Assert.Same(Encoding.Default, GetEncoding(type)));
        Assert.Equal(936, GBK.CodePage);
        Assert.Equal(936, ANSI_CHINESE.CodePage);
        Assert.Equal("中", GBK.GetString([0xD6, 0xD0]));
    }

    [Fact]
    public void Reads_LetAByteOrderMarkDecide()
    {
        var path = folder.Write("marked.txt", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("中文")]);

        Assert.Equal("中文", ReadFile(path, Encoding.UTF8));
        Assert.Equal("中文", ReadStream(File.OpenRead(path), GBK));
        // These bytes carry no mark, so here the encoding passed in decides.
        Assert.Equal("中文", ReadStream(new MemoryStream(GBK.GetBytes("中文")), GBK));
        Assert.Null(ReadStream(new WriteOnlyStream(), Encoding.UTF8));
    }

    [Fact]
    public void IsGBKOrUTF8_PicksTheReadingThatGivesTheShorterText()
    {
        // The eight GBK bytes read as four characters in GBK but as more in UTF-8, where broken
        // sequences become replacement characters. For ASCII both readings give three characters,
        // and the tie goes to UTF-8.
        Assert.Equal(936, IsGBKOrUTF8(folder.Write("gbk.txt", GBK.GetBytes("中文表格"))).CodePage);
        Assert.Same(Encoding.UTF8, IsGBKOrUTF8(folder.Write("utf8.txt", "中文表格")));
        Assert.Same(Encoding.UTF8, IsGBKOrUTF8(folder.Write("ascii.txt", "abc")));
    }

    [Fact]
    public void ByteTests_LookAtMarksAndTopBits()
    {
        Assert.True(IsUTF8BytesWithBom([0xEF, 0xBB, 0xBF]));
        Assert.False(IsUTF8BytesWithBom([0xEF, 0xBB]));
        // 7F is the highest value with the top bit clear; 80 is the first with it set.
        Assert.True(IsPlainASCII([0x00, 0x7F]));
        Assert.False(IsPlainASCII([0x41, 0x80]));
        Assert.False(IsUtf8WithoutBom([0xC3, 0x41]));
    }

    private sealed class WriteOnlyStream : MemoryStream
    {
        /// <summary>
        /// Everything else still works as a MemoryStream, so the null result of ReadStream must
        /// come from checking CanRead.
        /// </summary>
        public override bool CanRead => false;
    }
}
