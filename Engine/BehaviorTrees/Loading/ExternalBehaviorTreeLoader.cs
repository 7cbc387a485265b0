namespace Engine.BehaviorTrees;

/// <summary>Tree files (".tree.json") as <see cref="ExternalBehaviorTree"/>; a file that does not build fails its load, logged with the file and the node.</summary>
public sealed class ExternalBehaviorTreeLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".tree.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(ExternalBehaviorTree) };

    public override object? Create(AssetSource source, Type kind)
    {
        var file = ContentValueReader.ParseFile(source.Bytes);
        TreeFileReader.Build(file);
        return new ExternalBehaviorTree(source.Name, file);
    }
}
