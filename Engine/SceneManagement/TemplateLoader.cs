namespace Engine;

/// <summary>
/// Template files (".prefab.json", one root object in the scene format) as template assets: a
/// tree that lives outside every scene, restored and validated once when it loads, and copied
/// into the scenes by <see cref="EngineObject.Instantiate{T}"/> or as a nested instance.
/// </summary>
public sealed class TemplateLoader : BaseAssetLoader
{
    /// <summary>The templates being built on this thread, so a template holding an instance of itself is refused.</summary>
    [ThreadStatic]
    private static HashSet<string>? building;

    public override IReadOnlyList<string> Extensions { get; } = new[] { ".prefab.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(SceneObject) };

    public override object? Create(AssetSource source, Type kind)
    {
        var inProgress = building ??= new HashSet<string>(StringComparer.Ordinal);
        inProgress.Add(source.Name);
        try
        {
            var roots = SceneFileReader.Read(source.File.Path, source.Bytes);
            if (roots.Count != 1)
            {
                throw new ContentException($"{source.File.Path}: a template holds exactly one root object, not {roots.Count}");
            }

            var root = roots[0];
            StagedNotices.AfterDeserialize(root);
            StagedNotices.Validate(roots);
            root.MarkTemplateAsset();
            return root;
        }
        finally
        {
            inProgress.Remove(source.Name);
        }
    }

    /// <summary>The template a nested instance names, or null; one already being built is a cycle.</summary>
    internal static SceneObject? LoadForInstance(string name)
    {
        if (building?.Contains(name) == true)
        {
            throw new ContentException($"the template \"{name}\" holds an instance of itself");
        }

        return Resources.Load<SceneObject>(name);
    }
}
