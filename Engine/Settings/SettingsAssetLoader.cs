using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// Settings asset files (".asset.json"): an object of field values in the scene format, without
/// object references. Its type is the registered settings type the asset is named after
/// ("TarnSetting" for "TarnSetting.asset.json"), or the one a "$kind" member names. The made asset is shared by name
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
        try
        {
            var fields = ContentValueReader.ParseFile(source.Bytes) as JObject
                ?? throw new ContentException("a settings asset is a JSON object of field values");
            var asset = (SettingsAsset)Activator.CreateInstance(TypeOf(source.Name, fields), nonPublic: true)!;
            asset.name = ResourceName.LastSegment(source.Name);
            new ContentValueReader().ReadFieldsOfRecord(asset, fields);
            (asset as ISerializationNotices)?.OnAfterDeserialize();
            return asset;
        }
        catch (ContentException fault)
        {
            throw new ContentException($"{source.File.Path}: {fault.Message}");
        }
    }

    /// <summary>The type the file names in "$kind", else the registered type named like the asset.</summary>
    private static Type TypeOf(string resourceName, JObject fields)
    {
        var kind = fields[ContentValueReader.KindKey];
        var typeName = kind is null ? ResourceName.LastSegment(resourceName) : kind.Type == JTokenType.String ? kind.Value<string>() : null;
        var type = TypeRegistry.Find(typeName, out var fault)
            ?? throw new ContentException(kind is null ? $"{fault}: name the asset's type in \"{ContentValueReader.KindKey}\"" : $"\"{ContentValueReader.KindKey}\": {fault}");
        if (!typeof(SettingsAsset).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ContentException($"{type.FullName} is not a settings asset type (one derived from {nameof(SettingsAsset)})");
        }

        return type;
    }
}
