using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// Keyframed curves (".curve.json") as <see cref="AnimationCurve"/>:
/// <c>{"keys": [{"time": 0, "value": 0, "inTangent": 0, "outTangent": 1}, ...]}</c>; a key's
/// tangents default to 0. Unknown keys are errors, so a typing slip in content is reported.
/// </summary>
public sealed class AnimationCurveLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".curve.json" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(AnimationCurve) };

    public override object? Create(AssetSource source, Type kind)
    {
        var form = ContentJson.Read<CurveForm>(source.Bytes);
        return new AnimationCurve(form.Keys.Select(k => new Keyframe(k.Time, k.Value, k.InTangent, k.OutTangent)).ToArray());
    }

    private sealed class CurveForm
    {
        [JsonProperty("keys")] public KeyForm[] Keys { get; set; } = Array.Empty<KeyForm>();
    }

    private sealed class KeyForm
    {
        [JsonProperty("time")] public float Time { get; set; }

        [JsonProperty("value")] public float Value { get; set; }

        [JsonProperty("inTangent")] public float InTangent { get; set; }

        [JsonProperty("outTangent")] public float OutTangent { get; set; }
    }
}
