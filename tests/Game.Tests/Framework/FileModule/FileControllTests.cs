/*
 * Runs the static FileControll helpers against real files and checks three things: the return
 * value, the bytes left on disk, and the lines logged. Each case builds its tree through the
 * TempFolder, makes the calls, then reads back with System.IO rather than with the helper under
 * test, except where reading is itself the subject. Failures are mostly provoked by putting a
 * folder where a file is wanted, or a file where a folder is wanted. xUnit makes a new instance
 * per case, so the folder and log fields are set up again each time and Dispose runs after each
 * case.
 */
using System.Text;
using Game.Tests.Support;
using Tarn.Framework.Modules.FileModule;

namespace Game.Tests.Framework.FileModule;

public sealed class FileControllTests : IDisposable
{
    /// <summary>
    /// The UTF-8 byte order mark, used both to build a marked input and to spell out the bytes a
    /// converted table must start with.
    /// </summary>
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private readonly LogCapture log = new();
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Root => folder.Root;

    /// <summary>
    /// Looks through subfolders too, so a temporary file left beside a nested target is also
    /// caught.
    /// </summary>
    private string[] LeftoverTemporaryFiles() => Directory.GetFiles(Root, "*.tmp", SearchOption.AllDirectories);

    /// <summary>
    /// Three tables that already count as UTF-8: Chinese text without a mark, the same text with
    /// one, and plain ASCII, whose bytes are the same in UTF-8.
    /// </summary>
    public static TheoryData<byte[]> Utf8Tables => new()
    {
        Encoding.UTF8.GetBytes("id,text\n1,中文\n"),
        Utf8Mark.Concat(Encoding.UTF8.GetBytes("id,text\n1,中文\n")).ToArray(),
        Encoding.UTF8.GetBytes("id,text\n1,abc\n"),
    };

    [Theory]
    [MemberData(nameof(Utf8Tables))]
    public void CheckAndCollectCSVFormat_LeavesAUtf8TableAlone(byte[] bytes)
    {
        var path = folder.Write("table.csv", bytes);

        // A null encoding leaves the source encoding to be worked out from the bytes; false means
        // the file was not rewritten, which the byte comparison confirms.
        Assert.False(FileControll.CheckAndCollectCSVFormat(path, null));
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void CheckAndCollectCSVFormat_RewritesOtherEncodingsAsMarkedUtf8()
    {
        // The Chinese characters are needed: pure ASCII has the same bytes in GBK and UTF-8, so
        // the GBK files would give nothing to convert.
        const string Text = "id,text\n1,中文表格\n";
        var gbk = folder.Write("gbk.csv", TextUtil.GBK.GetBytes(Text));
        var utf16 = folder.Write("utf16.csv", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(Text)]);
        var given = folder.Write("given.csv", TextUtil.GBK.GetBytes(Text));

        Assert.True(FileControll.CheckAndCollectCSVFormat(gbk, null));
        Assert.True(FileControll.CheckAndCollectCSVFormat(utf16, null));
        Assert.True(FileControll.CheckAndCollectCSVFormat(given, TextUtil.ANSI_CHINESE));
        // Must come after the call above, which has already turned this file into marked UTF-8; a
        // second pass finds nothing to do and answers false.
        Assert.False(FileControll.CheckAndCollectCSVFormat(given, Encoding.UTF8));

        byte[] expected = [.. Utf8Mark, .. Encoding.UTF8.GetBytes(Text)];
        // One expected array serves for three sources, so the UTF-16 mark must be dropped and
        // exactly one UTF-8 mark written.
        Assert.All([gbk, utf16, given], path => Assert.Equal(expected, File.ReadAllBytes(path)));
        Assert.Empty(LeftoverTemporaryFiles());
    }

    [Fact]
    public void CheckAndCollectCSVFormat_OnAMissingFile_RaisesTheMissingFileError()
    {
        var path = folder.PathOf("none.csv");

        var error = Assert.Throws<FileNotFoundException>(() => FileControll.CheckAndCollectCSVFormat(path, null));

        Assert.Equal("文件 " + path + " 不存在!", error.Message);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The first and last targets have no extension and must still be taken as file names, not as
    /// folders to move into; the first also needs two missing parent levels made.
    /// </summary>
    [Theory]
    [InlineData("new/deeper/plain")]
    [InlineData("new/table.csv")]
    [InlineData("plain")]
    public void MoveFile_ToANewPath_MakesItsFolderAndMovesTheFile(string target)
    {
        var from = folder.Write("source.txt", "moved");
        var to = folder.PathOf(target);

        FileControll.MoveFile(from, to);

        Assert.Equal("moved", File.ReadAllText(to));
        Assert.False(File.Exists(from));
        Assert.Contains("移动文件:" + from + " ===> " + to, log.Infos);
    }

    [Fact]
    public void MoveFile_OntoAFile_OverwritesItAndRemovesTheSource()
    {
        var from = folder.Write("source.txt", "new");
        var to = folder.Write("target.txt", "old");

        // The source goes in with backslashes, yet the log line below is expected with the path as
        // first written, so separators must be normalised before the move and its logging.
        FileControll.MoveFile(from.Replace('/', '\\'), to);

        Assert.Equal("new", File.ReadAllText(to));
        Assert.False(File.Exists(from));
        Assert.Contains("覆盖文件:" + from + " ===> " + to, log.Infos);
    }

    [Fact]
    public void MoveFile_OntoAFolder_PutsTheSourcesFilesInsideAndRemovesTheSource()
    {
        folder.Write("src/a.txt", "a");
        folder.Write("src/sub/b.txt", "b");
        folder.Write("dst/keep.txt", "k");

        FileControll.MoveFile(folder.PathOf("src"), folder.PathOf("dst"));

        // The source's contents land directly in dst, not in dst/src, and a file that was already
        // there survives the merge.
        Assert.Equal(("a", "b", "k"), (File.ReadAllText(folder.PathOf("dst/a.txt")), File.ReadAllText(folder.PathOf("dst/sub/b.txt")), File.ReadAllText(folder.PathOf("dst/keep.txt"))));
        Assert.False(Directory.Exists(folder.PathOf("src")));
        Assert.Contains("覆盖文件夹:" + folder.PathOf("src") + " ===> " + folder.PathOf("dst"), log.Infos);
    }

    [Fact]
    public void MoveFile_KeepsTheSource_WhenACopyFails()
    {
        folder.Write("src/a.txt", "a");
        // A folder named a.txt blocks the copy of the file a.txt without relying on file
        // permissions.
        Directory.CreateDirectory(folder.PathOf("dst/a.txt"));

        FileControll.MoveFile(folder.PathOf("src"), folder.PathOf("dst"));

        // Deleting the source after a partial copy would lose a.txt, so the source must stay. The
        // failure gives one warning, and the success line must be absent.
        Assert.True(File.Exists(folder.PathOf("src/a.txt")));
        Assert.StartsWith("拷贝失败:", Assert.Single(log.Sink.Lines, line => line.Level == Engine.LogLevel.Warning).Message);
        Assert.DoesNotContain(log.Infos, line => line.StartsWith("覆盖文件夹:", StringComparison.Ordinal));
    }

    [Fact]
    public void CopyFolder_GoesOnPastAFailingFile()
    {
        folder.Write("src/a.txt", "a");
        folder.Write("src/b.txt", "b");
        folder.Write("src/sub/c.txt", "c");
        Directory.CreateDirectory(folder.PathOf("dst/a.txt"));

        // a.txt fails because of the folder in its place, but its sibling b.txt and the nested
        // c.txt must still arrive. The false result is how a caller learns that something was
        // missed.
        var allCopied = FileControll.CopyFolder(folder.PathOf("src"), folder.PathOf("dst"));

        Assert.False(allCopied);
        Assert.Equal("b", File.ReadAllText(folder.PathOf("dst/b.txt")));
        Assert.Equal("c", File.ReadAllText(folder.PathOf("dst/sub/c.txt")));
        Assert.StartsWith("拷贝失败:", Assert.Single(log.Sink.Lines, line => line.Level == Engine.LogLevel.Warning).Message);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void CopyFile_LogsAFailureAndRaisesNothing()
    {
        Assert.False(FileControll.CopyFile(folder.PathOf("none"), folder.PathOf("x"), overwrite: true));

        // A failed single copy is logged as an error, unlike a failure inside a folder copy, which
        // is a warning.
        Assert.StartsWith("拷贝文件失败：", Assert.Single(log.Errors));
    }

    /// <summary>Paths are inside the test folder; "~" in the expected result stands for it.</summary>
    [Theory]
    [InlineData("/a", "/a/b/a/c", "/b/a/c")]
    [InlineData("/a/", "/a/b/a/c", "b/a/c")]
    [InlineData("/a", "/a", "")]
    [InlineData("/a", "/a/./b/../c", "/c")]
    [InlineData("/a", "/ab/a/c", "~/ab/a/c")]
    [InlineData("/a/b", "/x/a/b/c", "~/x/a/b/c")]
    public void GetRelativePath_RemovesOnlyALeadingBase(string basePath, string absolute, string expected)
    {
        // With base "/a", "/a/b/a/c" gives "/b/a/c": only the leading match goes, and the slash
        // stays unless the base ends in one. "/a/./b/../c" is resolved to "/a/c" first, giving
        // "/c". "/ab/a/c" merely shares letters with the base, so it comes back whole.
        Assert.Equal(expected.Replace("~", Root), FileControll.GetRelativePath(Root + absolute, Root + basePath));
    }

    [Fact]
    public void CombineFilePath_JoinsWithThePlatformSeparator_OrGivesNothingForAMissingFolder()
    {
        var missing = folder.PathOf("missing");

        Assert.Equal(Path.GetFullPath(Root) + Path.DirectorySeparatorChar + "x.txt", FileControll.CombineFilePath(Root, "x.txt"));
        Assert.Equal("", FileControll.CombineFilePath("", "x.txt"));
        // Checked before the next call because the two empty answers differ: an empty folder name
        // is silent, while a named folder that does not exist logs an error.
        Assert.Empty(log.Errors);
        Assert.Equal("", FileControll.CombineFilePath(missing, "x.txt"));
        Assert.Equal(["目录不存在：" + missing], log.Errors);

        File.WriteAllText(FileControll.CombineFilePath(Root, "x.txt"), "here");
        Assert.Equal("here", File.ReadAllText(folder.PathOf("x.txt")));
    }

    /// <summary>
    /// Two ways to fail: the first target needs a folder where a file already stands, the second is
    /// itself an existing folder.
    /// </summary>
    [Theory]
    [InlineData("blocker/inner.txt")]
    [InlineData("folder")]
    public void FailingWrites_LogAndRaiseNothing_AndLeaveNoTemporaryFile(string target)
    {
        folder.Write("blocker", "a file, not a folder");
        folder.Write("folder/kept.txt", "kept");
        var path = folder.PathOf(target);

        FileControll.WriteFile(path, [1, 2]);
        FileControll.WriteFile(path, [1, 2], FileMode.Append);
        FileControll.WriteFile(path, false, ["line"]);

        // One error for each of the three calls: whole write, append and line write.
        Assert.Equal(3, log.Errors.Count());
        Assert.All(log.Errors, line => Assert.StartsWith("文件写入失败" + path + ":", line));
        Assert.Equal("kept", File.ReadAllText(folder.PathOf("folder/kept.txt")));
        Assert.Empty(LeftoverTemporaryFiles());
    }

    [Fact]
    public void Writes_ReplaceWholeFiles_OrKeepTheirModeAndAppendFlag()
    {
        var bytes = folder.PathOf("data.bin");
        var lines = folder.PathOf("lines.txt");
        var text = folder.PathOf("text.txt");

        // The second write must replace all three bytes, not just the first, and the append then
        // adds 7, leaving 9, 7.
        FileControll.WriteFile(bytes, [1, 2, 3]);
        FileControll.WriteFile(bytes, [9]);
        FileControll.WriteFile(bytes, [7], FileMode.Append);
        FileControll.WriteFile(lines, false, ["a", "中"]);
        FileControll.WriteFile(lines, true, ["b"]);
        // Null lines add nothing, not even a line break, as the byte comparison below shows.
        FileControll.WriteFile(lines, true, null);
        FileControll.WriteTxtFile(text, "中", Encoding.Unicode);

        Assert.Equal([9, 7], File.ReadAllBytes(bytes));
        Assert.Equal(Encoding.UTF8.GetBytes("a" + Environment.NewLine + "中" + Environment.NewLine + "b" + Environment.NewLine), File.ReadAllBytes(lines));
        // FF FE is the UTF-16 little-endian mark, and 2D 4E is U+4E2D with its low byte first.
        // Without an encoding argument, the next write gives UTF-8 with no mark.
        Assert.Equal([0xFF, 0xFE, 0x2D, 0x4E], File.ReadAllBytes(text));
        FileControll.WriteTxtFile(text, "中");
        Assert.Equal(Encoding.UTF8.GetBytes("中"), File.ReadAllBytes(text));
        Assert.Equal(["a", "中", "b"], FileControll.ReadTxtFileLine(lines)!);
        Assert.Empty(LeftoverTemporaryFiles());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Reads_OfAMissingFile_GiveNullSilently()
    {
        var missing = folder.PathOf("none.txt");

        Assert.Null(FileControll.ReadFile(missing));
        Assert.Null(FileControll.ReadTxtFile(missing));
        Assert.Null(FileControll.ReadTxtFile(missing, TextUtil.GBK));
        Assert.Null(FileControll.ReadTxtFileLine(missing));
        // Checks the whole sink, so a warning or info line would fail this as well as an error.
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void TextReads_LetAByteOrderMarkDecide()
    {
        // The big-endian mark must win over both the default encoding and an explicit GBK
        // argument.
        var path = folder.Write("marked.txt", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("中\n文")]);

        Assert.Equal("中\n文", FileControll.ReadTxtFile(path));
        Assert.Equal("中\n文", FileControll.ReadTxtFile(path, TextUtil.GBK));
        Assert.Equal(["中", "文"], FileControll.ReadTxtFileLine(path)!);
    }

    [Fact]
    public void Folders_AreListedDepthFirst_AndFilesBySuffixIgnoringCase()
    {
        folder.Write("a/table.csv", "t");
        folder.Write("a/note.txt", "n");
        folder.Write("a/b/c/deep.CSV", "d");
        var a = folder.PathOf("a");
        var sep = Path.DirectorySeparatorChar;

        // The folder itself comes first, then each parent before its children, with subfolders
        // ending in "/". Doubled slashes are collapsed before comparing, so the test does not
        // depend on them.
        Assert.Equal([a, a + sep + "b/", a + sep + "b/" + "c/"], FileControll.GetSubFolders(a).Select(p => p.Replace("//", "/")));
        Assert.Equal([a + sep + "table.csv"], FileControll.GetFolderFiles(a, ".CSV"));
        Assert.Equal(["table.csv", "deep.CSV"], FileControll.GetFolderFiles(a, true, ".csv").Select(Path.GetFileName));
        // A null suffix filters nothing, but without the recursive flag deep.CSV is still left
        // out, so two files remain.
        Assert.Equal(2, FileControll.GetFolderFiles(a, null).Count);
        Assert.Empty(FileControll.GetFolderFiles(folder.PathOf("none"), true, ""));
        // A missing folder still lists itself here, whereas the file listing above is empty for
        // it.
        Assert.Equal([folder.PathOf("none")], FileControll.GetSubFolders(folder.PathOf("none")));
    }

    [Fact]
    public void CreateAndDelete_AnswerWhetherTheyMadeSomething()
    {
        var file = folder.PathOf("made.txt");
        var tree = folder.PathOf("x/y");

        Assert.True(FileControll.CreateFile(file));
        Assert.False(FileControll.CreateFile(file));
        Assert.True(FileControll.CreateFolder(tree));
        Assert.False(FileControll.CreateFolder(tree));
        Assert.Equal(Path.GetFullPath(Root), FileControll.GetFileFolder(file));
        Assert.Equal("a/b/c", FileControll.MakePathPerfect(@"a\b/c"));

        // With false the delete is not recursive, so it fails because x still contains y; the next
        // call uses the default and removes the whole tree.
        Assert.Throws<IOException>(() => FileControll.DeleteFolder(folder.PathOf("x"), false));
        FileControll.DeleteFolder(folder.PathOf("x"));
        FileControll.DeleteFile(file);
        // Deleting a file that is already gone must raise nothing.
        FileControll.DeleteFile(file);

        Assert.False(FileControll.FolderExist(folder.PathOf("x")));
        Assert.False(FileControll.FileExist(file));
    }
}
