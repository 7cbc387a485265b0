/*
 * Tests the image, text file, texture and background worker helpers of GameUtils against a real
 * temporary folder and a headless host. Saves and loads report through callbacks that may come
 * from another thread, so the tests collect results in a BlockingCollection and wait with a time
 * limit. Where a failure or a routine is expected, the wait itself steps the host until the log or
 * the result changes. Dispose takes down the host first and then deletes the folder with what the
 * tests wrote there.
 */
using System.Collections.Concurrent;
using Engine;
using Tarn.Framework.Core.Tools;
using static Tarn.Framework.Core.Tools.GameUtils;

namespace Game.Tests.Framework.Core.Tools;

[Collection("Engine")]
public sealed class GameUtilsFileTests : IDisposable
{
    /// <summary>
    /// An upper limit for each wait, not a delay: a passing test goes on as soon as its result
    /// arrives.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor creates its scene object.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("tarn-capture-").FullName;
    private readonly Camera camera;

    public GameUtilsFileTests()
    {
        camera = new SceneObject("Main").AddComponent<Camera>()!;
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Only the text after the last line break is read back, so "first line\nsecond line" returns
    /// "second line"; a "\r\n" leaves no stray character behind.
    /// </summary>
    [Theory]
    [InlineData("slot one", "slot one")]
    [InlineData("first line\nsecond line", "second line")]
    [InlineData("windows\r\nlast", "last")]
    [InlineData("", "")]
    public void ACaptureReadsBackItsAttachedText(string attached, string readBack)
    {
        // The "capture" subfolder does not exist yet, so the save has to create it.
        var path = Path.Combine(folder, "capture", "slot.png");
        var saved = new BlockingCollection<IO.ImageIOEventData>();
        var shot = IO.SaveCaptureImageAsyn(camera, path, attached, saved.Add, size: 0.01f);
        Assert.True(saved.TryTake(out var written, Patience));

        var loaded = new BlockingCollection<IO.ImageIOEventData>();
        IO.LoadCaptureImageAsyn(path, loaded.Add);

        Assert.True(loaded.TryTake(out var read, Patience));
        Assert.Equal((19, 10), (shot.width, shot.height));
        Assert.Equal(readBack, read.data);
        Assert.Equal(File.ReadAllBytes(path), read.bytes);
        Assert.Equal(written.bytes, read.bytes);
        // The save callback reports the whole attached text, unlike the load, which yields its
        // last line.
        Assert.Equal(attached, written.data);
        // The bytes still decode as an image with the text attached, and the decoded width
        // replaces the 2 passed in.
        Assert.True(IO.BytesToTexture2D(read.bytes, 2, 2).width == 19);
    }

    [Fact]
    public void AMissingFileIsLoggedWithItsPathAndCallsNothing()
    {
        var path = Path.Combine(folder, "none.png");
        var called = false;

        IO.LoadCaptureImageAsyn(path, _ => called = true);

        // The condition steps the host on each poll, so an error that needs a frame to reach the
        // log also ends the wait.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return host.Log.Errors.Any();
        }, Patience));
        Assert.Contains("图片不存在", Assert.Single(host.Log.Errors));
        Assert.Contains(path, host.Log.Errors.Single());
        Assert.False(called);
    }

    [Fact]
    public void ASaveIntoAnUnwritablePlaceIsLoggedNotFatal()
    {
        // A directory that already has the target's name makes the write fail without any change
        // to permissions.
        Directory.CreateDirectory(Path.Combine(folder, "target.png"));
        var called = false;

        IO.SaveCaptureImageAsyn(camera, Path.Combine(folder, "target.png"), "x", _ => called = true, size: 0.01f);

        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return host.Log.Errors.Any();
        }, Patience));
        Assert.Contains("target.png", host.Log.Errors.Single());
        Assert.False(called);
    }

    [Fact]
    public void FileCheckReportsFilesTheListLacksThenListedPathsTheFolderLacks()
    {
        File.WriteAllText(Path.Combine(folder, "a.png"), "");
        File.WriteAllText(Path.Combine(folder, "b.png"), "");
        var reports = new List<string>();

        // a.png is in both places and stays unreported; b.png is only on disk ("lack"), c.png only
        // in the list ("surplus").
        IO.FileCheck(folder, [Path.Combine(folder, "a.png"), Path.Combine(folder, "c.png")],
            lack => reports.Add("lack " + Path.GetFileName(lack)), surplus => reports.Add("surplus " + Path.GetFileName(surplus)));

        Assert.Equal(["lack b.png", "surplus c.png"], reports);
    }

    [Fact]
    public void SaveTextWritesTheFile_AnEmptyNameFailsAndIsLogged()
    {
        var notes = Path.Combine(folder, "notes");

        IO.SaveText("第一行", notes, "a.txt");

        Assert.Equal("第一行", File.ReadAllText(Path.Combine(notes, "a.txt")));
        // The logged path is joined with "/" on every platform, so the expected text spells it out
        // instead of using Path.Combine.
        Assert.Equal(["保存文本：" + notes + "/a.txt"], host.Log.Lines.Select(l => l.Message));
        // The failure is both logged and passed on to the caller; with an empty name the logged
        // path ends in "/".
        Assert.ThrowsAny<ArgumentException>(() => IO.SaveText("x", notes, ""));
        Assert.Equal(["保存文本失败：" + notes + "/"], host.Log.Errors);
        Assert.Equal(["a.txt"], Directory.GetFiles(notes).Select(Path.GetFileName));
    }

    [Fact]
    public void TextureCopiesGoThroughARenderTarget()
    {
        var source = new Texture2D(2, 2);
        source.SetPixels([Color.red, Color.green, Color.blue, Color.white]);
        // A target is made active first so that the test can see the copies put it back.
        var previous = RenderTexture.GetTemporary(4, 4);
        RenderTexture.active = previous;

        var copy = IO.TextureToTexture2D(source);
        var wider = IO.TextureToTexture2D(source, 4, 2);

        Assert.Same(previous, RenderTexture.active);
        RenderTexture.active = null;
        Assert.Equal(source.GetPixels(), copy.GetPixels());
        Assert.Equal((4, 2, TextureFormat.RGBA32, false), (wider.width, wider.height, wider.format, wider.mipChain));
        // Stretching 2 columns to 4 gives each source pixel two columns: x 0 and 1 are red, 2 and
        // 3 green, with no blending at the border.
        Assert.Equal(Color.red, wider.GetPixel(1, 0));
        Assert.Equal(Color.green, wider.GetPixel(2, 0));
    }

    [Fact]
    public void AWebLoadOfACaptureGivesItsTextureAndText()
    {
        var path = Path.Combine(host.Context.Application.PersistentDataPath, "shot.png");
        var saved = new BlockingCollection<IO.ImageIOEventData>();
        IO.SaveCaptureImageAsyn(camera, path, "line one\nline two", saved.Add, size: 0.01f);
        Assert.True(saved.TryTake(out _, Patience));
        (Texture2D Texture, string Text)? result = null;

        // The routine advances only as the wait below steps the host; the nullable tuple turns
        // non-null once the callback has run.
        KeptRoutines.Start(WWWLoad.LoadWWWImage(path, (texture, text) => result = (texture, text)));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return result is not null;
        }, Patience));

        var (texture, attached) = result!.Value;
        Assert.Equal((19, 10, "line two"), (texture.width, texture.height, attached));
    }

    [Fact]
    public void AThrowingJobLeavesTheWorkerRunning()
    {
        var ran = new BlockingCollection<string>();

        // The throwing job is queued first, so the two later jobs can arrive only if the worker
        // outlives the exception.
        ThreadUtils.AddAction(() => throw new InvalidOperationException("broken job"));
        ThreadUtils.AddAction(new Link(() => ran.Add("link")));
        ThreadUtils.AddAction(() => ran.Add("next"));

        Assert.True(ran.TryTake(out var first, Patience));
        Assert.True(ran.TryTake(out var second, Patience));
        // Sorting the two results keeps the check independent of the order in which the jobs ran.
        Assert.Equal(["link", "next"], new[] { first, second }.Order());
        // A background thread does not keep the process alive when the program ends.
        Assert.True(ThreadUtils.instance.Thread!.IsBackground);
    }

    /// <summary>
    /// Wraps a delegate as an IThreadLink so that the AddAction overload for that interface is
    /// exercised as well.
    /// </summary>
    private sealed class Link(Action run) : IThreadLink
    {
        public void RunActing() => run();
    }
}
