using System.Text;
using Engine;

namespace Tarn.Framework.Modules.FileModule;

/// <summary>
/// Guesses the character encoding of text data from its first bytes and reads text in a chosen
/// encoding; a byte-order mark at the start of the data wins over the encoding given. A test that
/// needs more bytes than a short sample holds counts as not matching.
/// </summary>
public class TextUtil
{
    /// <summary>How many bytes of a stream a guess looks at.</summary>
    public const int SampleLength = 100;

    /// <summary>What a guess can tell apart. <see cref="GBK"/> is never guessed.</summary>
    public enum EncodingType
    {
        Unknown = 0,
        UTF8 = 1,
        BigEndianUnicode = 2,

        /// <summary>UTF-16 little-endian.</summary>
        Unicode = 3,
        ASCII = 4,
        GBK = 5,
    }

    /// <summary>UTF-8; it writes a byte-order mark.</summary>
    public static Encoding UTF8 => Encoding.UTF8;

    /// <summary>The code page "GBK".</summary>
    public static Encoding GBK => CodePage("GBK");

    /// <summary>The code page "gb2312".</summary>
    public static Encoding ANSI_CHINESE => CodePage("gb2312");

    /// <summary>The guess from the file's first bytes.</summary>
    /// <exception cref="FileNotFoundException">The file does not exist.</exception>
    public static EncodingType GuessFileEncoding(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException("文件 " + path + " 不存在!", path);
        }

        return GuessStreamEncoding(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));
    }

    /// <summary>The guess from at most the next <see cref="SampleLength"/> bytes of the stream, which is closed.</summary>
    public static EncodingType GuessStreamEncoding(Stream stream)
    {
        using (stream)
        {
            var sample = new byte[SampleLength];
            var count = 0;
            int read;
            while (count < sample.Length && (read = stream.Read(sample, count, sample.Length - count)) > 0)
            {
                count += read;
            }

            return GuessStreamEncoding(sample[..count]);
        }
    }

    /// <summary>
    /// A UTF-16 mark in either byte order, else UTF-8 when the bytes carry its mark or follow its
    /// patterns (plain ASCII and an empty sample do), else <see cref="EncodingType.Unknown"/>.
    /// </summary>
    public static EncodingType GuessStreamEncoding(byte[] bytes)
    {
        if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE)
        {
            return EncodingType.Unicode;
        }

        if (bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF)
        {
            return EncodingType.BigEndianUnicode;
        }

        return IsUTF8BytesWithBom(bytes) || IsUtf8WithoutBom(bytes) ? EncodingType.UTF8 : EncodingType.Unknown;
    }

    /// <summary>The encoding of a guess; <see cref="EncodingType.Unknown"/>, ASCII and GBK give the platform default.</summary>
    public static Encoding GetEncoding(EncodingType type) => type switch
    {
        EncodingType.UTF8 => Encoding.UTF8,
        EncodingType.BigEndianUnicode => Encoding.BigEndianUnicode,
        EncodingType.Unicode => Encoding.Unicode,
        _ => Encoding.Default,
    };

    public static bool IsUTF8BytesWithBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF;

    /// <summary>
    /// Whether every byte fits UTF-8's lead and continuation patterns. Leads of two to six bytes are
    /// accepted (overlong and five- and six-byte leads too), and a sequence cut off by the end of
    /// the sample still counts.
    /// </summary>
    public static bool IsUtf8WithoutBom(byte[] bytes)
    {
        var expected = 1;
        foreach (var value in bytes)
        {
            if (expected > 1)
            {
                if ((value & 0xC0) != 0x80)
                {
                    return false;
                }

                expected--;
            }
            else if (value >= 0x80)
            {
                expected = LeadingOnes(value);
                if (expected == 1 || expected >= 7)
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static bool IsPlainASCII(byte[] bytes)
    {
        foreach (var value in bytes)
        {
            if (value >= 0x80)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The whole text of the file.</summary>
    public static string ReadFile(string path, Encoding encoding) => File.ReadAllText(path, encoding);

    /// <summary>The rest of the stream as text, or null when it cannot be read; the stream is closed.</summary>
    public static string? ReadStream(Stream stream, Encoding encoding)
    {
        using (stream)
        {
            if (!stream.CanRead)
            {
                return null;
            }

            using var reader = new StreamReader(stream, encoding, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
    }

    /// <summary>"GBK" when the file read as "GBK" gives the shorter text, else UTF-8 (also on a tie).</summary>
    public static Encoding IsGBKOrUTF8(string path)
    {
        var gbk = GBK;
        var asUtf8 = ReadFile(path, Encoding.UTF8);
        var asGbk = ReadFile(path, gbk);
        return asGbk.Length < asUtf8.Length ? gbk : Encoding.UTF8;
    }

    private static Encoding CodePage(string name)
    {
        CodePages.EnsureRegistered();
        return Encoding.GetEncoding(name);
    }

    private static int LeadingOnes(byte value)
    {
        var count = 0;
        for (var mask = 0x80; mask != 0 && (value & mask) != 0; mask >>= 1)
        {
            count++;
        }

        return count;
    }
}
