namespace Engine;

/// <summary>
/// Template files (".prefab.json", one root object in the scene format) as template assets: a
/// tree that lives outside every scene, restored and validated once when it loads, and copied
/// into the scenes by <see cref="EngineObject.Instantiate{T}"/> or as a nested instance.
/// </summary>
public sealed class TemplateLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".prefab.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(SceneObject) };

    public override object? Create(AssetSource source, Type kind)
    {
        var roots = SceneFileReader.Read(source.File.Path, source.Bytes);
        if (roots.Count != 1)
        {
            SceneFileReader.Discard(roots);
            throw new ContentException($"{source.File.Path}: a template holds exactly one root object, not {roots.Count}");
        }

        var root = roots[0];
        StagedNotices.AfterDeserialize(root);
        StagedNotices.Validate(roots);
        root.MarkTemplateAsset();
        return root;
    }
}
