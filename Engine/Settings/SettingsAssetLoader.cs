using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Settings asset files (".asset.json"): <c>{"type": "&lt;registered settings type&gt;", "fields": {...}}</c>,
/// the fields in the scene format without object references. The made asset is shared by name
/// through the resource cache and gets its wake and enable notices before the load returns.
/// </summary>
public sealed class SettingsAssetLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".asset.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(SettingsAsset) };

    public override object? Create(AssetSource source, Type kind)
    {
        var asset = Read(source);
        EngineContext.Current.TrackSettingsAsset(asset);
        asset.RunLoaded();
        return asset;
    }

    private static SettingsAsset Read(AssetSource source)
    {
        var file = source.File.Path;
        var reader = new ContentValueReader();
        try
        {
            var root = ContentValueReader.ParseFile(source.Bytes) as JObject ?? throw new ContentException("a settings asset is a JSON object");
            foreach (var property in root.Properties())
            {
                if (property.Name is not ("type" or "fields"))
                {
                    throw new ContentException($"unknown key \"{property.Name}\" (a settings asset has \"type\" and \"fields\")");
                }
            }

            var typeName = root["type"]?.Type == JTokenType.String ? root["type"]!.Value<string>() : null;
            var type = TypeRegistry.Find(typeName, out var fault) ?? throw new ContentException($"\"type\": {fault}");
            if (!typeof(SettingsAsset).IsAssignableFrom(type) || type.IsAbstract)
            {
                throw new ContentException($"{type.FullName} is not a settings asset type");
            }

            var asset = (SettingsAsset)Activator.CreateInstance(type, nonPublic: true)!;
            asset.name = ResourceName.LastSegment(source.Name);
            if (root["fields"] is { } fields)
            {
                reader.ReadFields(asset, fields as JObject ?? throw new ContentException("\"fields\" is an object of field values"));
            }

            (asset as ISerializationNotices)?.OnAfterDeserialize();
            return asset;
        }
        catch (ContentException fault)
        {
            throw new ContentException($"{file}: {fault.Message}");
        }
    }
}
