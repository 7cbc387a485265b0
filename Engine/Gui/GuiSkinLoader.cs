using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>
/// GUI skin files (".guiskin.json"): an object whose keys are the skin's style fields ("box",
/// "label", "button", "toggle", "textField", "horizontalSlider", "horizontalScrollbar",
/// "verticalScrollbar", "window", "customStyles"), each style written as a record of
/// <see cref="GuiStyle"/> fields. A style left out keeps the default; a style's own name is its
/// field's name unless it gives one. Unknown keys are errors.
/// </summary>
public sealed class GuiSkinLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".guiskin.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(GuiSkin) };

    public override object? Create(AssetSource source, Type kind)
    {
        // A fault throws; the store logs it with the resource's name and file.
        var root = ContentValueReader.ParseFile(source.Bytes) as JObject ?? throw new ContentException("a GUI skin is a JSON object of styles");
        var skin = new GuiSkin { name = ResourceName.LastSegment(source.Name) };
        new ContentValueReader().ReadFieldsOfRecord(skin, root);
        return skin;
    }
}
