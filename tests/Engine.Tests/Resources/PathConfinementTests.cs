/*
 * Checks that resource names cannot reach files outside the content root, using a real folder
 * because symbolic links need a disk. The constructor builds the folder, its links and then a host
 * for each test case. A refused name gives null and one error, while a well-formed name that
 * matches nothing gives null silently.
 */
namespace Engine.Tests;

public sealed class PathConfinementTests : IDisposable
{
    private readonly TempContentFolder folder = new();
    private readonly HeadlessHost engine;

    public PathConfinementTests()
    {
        folder.Write("Config/language.csv", "id,file\n");
        var secret = Path.Combine(folder.Outside, "secret.txt");
        File.WriteAllText(secret, "outside");
        // The links are made before the host is created over the folder, so they are already there
        // when its content is read.
        File.CreateSymbolicLink(Path.Combine(folder.Root, "leak.txt"), secret);
        Directory.CreateSymbolicLink(Path.Combine(folder.Root, "Config", "away"), folder.Outside);
        engine = ContentHost.Over(new FolderContentProvider(folder.Root));
    }

    public void Dispose()
    {
        // The host goes first, so it is finished with the folder before that is deleted.
        engine.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("a/../../b")]
    [InlineData("a\\b")]
    [InlineData("a//b")]
    [InlineData("")]
    [InlineData("./Config/language")]
    [InlineData("Config/language/")]
    [InlineData("Config/lang\0uage")]
    [InlineData("Config/\nlanguage")]
    [InlineData("leak")]
    public void RefusedNameGivesNullAndOneError(string name)
    {
        Assert.Null(Resources.Load<TextAsset>(name));
        Assert.Single(engine.Log.Errors);
    }

    [Fact]
    public void LinkOutsideTheRootIsRefusedInTheBackgroundToo()
    {
        var request = Resources.LoadAsync<TextAsset>("leak");
        Assert.True(engine.StepUntilRead(() => request.isDone));
        Assert.Null(request.asset);
        Assert.Contains("outside the content root", Assert.Single(engine.Log.Errors));
    }

    [Fact]
    public void RefusedNameIsLoggedWithoutItsControlCharacters()
    {
        Resources.Load("a\nforged line");
        Assert.DoesNotContain('\n', Assert.Single(engine.Log.Errors));
    }

    [Fact]
    public void LinkedFolderOutsideTheRootIsNotIndexed()
    {
        // The name itself is well formed, so it counts as missing rather than refused and nothing
        // is logged.
        Assert.Null(Resources.Load<TextAsset>("Config/away/secret"));
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void NameInsideTheRootLoads()
    {
        var table = Resources.Load<TextAsset>("Config/language");
        Assert.Equal("id,file\n", table?.text);
        Assert.Empty(engine.Log.Lines);
    }

    [Fact]
    public void NamesAreCaseSensitiveOnEveryFileSystem()
    {
        // A case-insensitive disk would open this path, so the lookup itself has to compare case.
        Assert.Null(Resources.Load<TextAsset>("config/Language"));
        Assert.Empty(engine.Log.Lines);
    }
}
