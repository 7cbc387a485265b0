namespace Tarn.Framework.Modules.Audio;

/// <summary>A combination of material names that stands for one audio id; the order of the names does not matter.</summary>
[Serializable]
public class AudioMaterialParam
{
    public string matchAudioId = "";

    public List<string> materials = new();

    /// <summary>The combined key of <see cref="materials"/>.</summary>
    public string ID => AudioExtra.CombineId(materials);
}
