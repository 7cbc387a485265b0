/*
 * Checks the general rules of Resources.Load: caching, lookup by name and kind, registered assets,
 * and custom loaders. Start builds a host over the shared in-memory files and registers
 * ShapeLoader, which turns a number in a .shape file into a Shape. The tests then load by name
 * without extension and compare objects, or look at the log when null comes back.
 */
using System.Text;

namespace Engine.Tests;

public sealed class ResourceLoadingTests
{
    private readonly MemoryContentProvider content = new MemoryContentProvider()
        .Add("Config/language.csv", "id,file\n")
        .Add("Config/bom.txt", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'a' })
        .Add("TarnSetting.asset.json", "{}")
        .Add("Shapes/square.shape", "4")
        .Add("Shapes/broken.shape", "x");

    private HeadlessHost Start()
    {
        var engine = ContentHost.Over(content);
        // Registration comes before any load, since the .shape files have no reader without it.
        engine.Context.ResourceStore.Loaders.Register(new ShapeLoader());
        return engine;
    }

    [Fact]
    public void SameNameAndKindGiveTheSameObject()
    {
        using var engine = Start();
        var first = Resources.Load<TextAsset>("Config/language");
        Assert.NotNull(first);
        Assert.Same(first, Resources.Load<TextAsset>("Config/language"));
        Assert.Same(first, Resources.Load("Config/language"));
    }

    [Fact]
    public void AnAssetStillHeldComesBackAfterUnloadingUnused()
    {
        using var engine = Start();
        var held = Resources.Load<TextAsset>("Config/language");
        Resources.UnloadUnusedAssets();
        // The later use of held keeps the asset reachable through this collection, so the cache
        // must still hand out the same object.
        GC.Collect();
        Assert.Same(held, Resources.Load<TextAsset>("Config/language"));
    }

    [Theory]
    [InlineData("Config/missing")]
    [InlineData("Shapes/square")]
    [InlineData("TarnSetting")]
    public void MissingOrOtherKindGivesNullWithoutLog(string name)
    {
        using var engine = Start();
        // The last two names do exist, but as a shape and an .asset.json file, neither of which
        // yields a TextAsset. That counts as a miss, not an error.
        Assert.Null(Resources.Load<TextAsset>(name));
        Assert.Empty(engine.Log.Lines);
    }

    [Fact]
    public void TextKeepsTheByteOrderMarkAndNamesTheLastSegment()
    {
        using var engine = Start();
        var text = Resources.Load<TextAsset>("Config/bom")!;
        // The bytes EF BB BF decode to U+FEFF, which stays in the text as its first character.
        Assert.Equal("\uFEFFa", text.text);
        Assert.Equal("bom", text.name);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'a' }, text.bytes);
    }

    [Fact]
    public void CompoundExtensionIsLeftOutOfTheName()
    {
        using var engine = Start();
        var file = Assert.Single(engine.Context.ResourceStore.Index.Find("TarnSetting"));
        // The extension runs from the first dot, so the name is TarnSetting and not
        // TarnSetting.asset.
        Assert.Equal(".asset.json", file.Extension);
    }

    [Fact]
    public void RegisteredAssetGoesAheadOfTheFiles()
    {
        using var engine = Start();
        var own = new TextAsset("language", Encoding.UTF8.GetBytes("registered"));
        Resources.Register("Config/language", own);
        Assert.Same(own, Resources.Load<TextAsset>("Config/language"));
        // Registering one name leaves the others to be served from their files.
        Assert.Equal(new Shape(4), Resources.Load<Shape>("Shapes/square"));
    }

    [Fact]
    public void RegisteredLoaderServesItsKindAndItsParts()
    {
        using var engine = Start();
        Assert.Equal(new Shape(4), Resources.Load<Shape>("Shapes/square"));
        // No file has this name, so the last segment is taken as a part of Shapes/square and
        // reaches CreatePart as "corner". An unknown part such as "edge" gives null.
        Assert.Equal(new Shape(4, "corner"), Resources.Load<Shape>("Shapes/square/corner"));
        Assert.Null(Resources.Load<Shape>("Shapes/square/edge"));
    }

    [Fact]
    public void LoaderFailureIsLoggedAndGivesNull()
    {
        using var engine = Start();
        // The file holds "x", so int.Parse throws inside Create; the store turns that into a log
        // entry and null.
        Assert.Null(Resources.Load<Shape>("Shapes/broken"));
        Assert.Contains("Shapes/broken", Assert.Single(engine.Log.Errors));
    }

    [Fact]
    public void SecondLoaderForAnExtensionIsRefused()
    {
        using var engine = Start();
        // Start has already registered a loader for .shape, so this one is the duplicate.
        Assert.Throws<InvalidOperationException>(() => engine.Context.ResourceStore.Loaders.Register(new ShapeLoader()));
    }

    /// <summary>
    /// A record compares by value, so the tests can check a loaded shape against a newly built one.
    /// </summary>
    private sealed record Shape(int Corners, string Part = "");

    /// <summary>Reads a corner count; its only part is "corner".</summary>
    private sealed class ShapeLoader : BaseAssetLoader
    {
        public override IReadOnlyList<string> Extensions { get; } = new[] { ".shape" };

        public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(Shape) };

        public override object? Create(AssetSource source, Type kind) =>
            new Shape(int.Parse(Encoding.UTF8.GetString(source.Bytes)));

        /// <summary>
        /// The whole shape comes from Sibling, and the with expression copies it, so naming the
        /// part leaves the whole unchanged.
        /// </summary>
        public override object? CreatePart(AssetSource source, string partName, Type kind) =>
            partName == "corner" ? source.Sibling<Shape>()! with { Part = partName } : null;
    }
}
