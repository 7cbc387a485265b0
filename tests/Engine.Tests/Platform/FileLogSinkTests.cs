/*
 * Checks that the file log starts anew on each run and keeps the run before it. Two sinks are
 * opened in turn on one temporary folder, each disposed before the next step so that its text is
 * complete, and then both files are read back.
 */
using System.Text;

namespace Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachRunWritesAFreshFileAndKeepsThePreviousOne()
    {
        using (var firstRun = FileLogSink.InFolder(folder))
        {
            firstRun.Write(LogLevel.Info, "first run 开始");
        }

        using (var secondRun = FileLogSink.InFolder(folder))
        {
            secondRun.Write(LogLevel.Error, "second run 错误");
        }

        var logs = Path.Combine(folder, "logs");
        var current = File.ReadAllBytes(Path.Combine(logs, "player.log"));
        var previous = File.ReadAllText(Path.Combine(logs, "player-prev.log"), Encoding.UTF8);

        // 0xEF is the first byte of a UTF-8 byte order mark, so the log must start without one.
        Assert.NotEqual(0xEF, current[0]);
        Assert.EndsWith("[Error] second run 错误" + Environment.NewLine, Encoding.UTF8.GetString(current));
        Assert.DoesNotContain("first run", Encoding.UTF8.GetString(current));
        Assert.EndsWith("[Info] first run 开始" + Environment.NewLine, previous);
    }
}
