namespace Tarn.Framework.Modules.Audio;

/// <summary>One configured sound of the audio settings: its id, clip paths below "Audios/", and the track volume and pitch it plays at.</summary>
[Serializable]
public class AudioParam
{
    /// <summary>The id used in code and scene data.</summary>
    public string audioId = "";

    /// <summary>A label for the authors.</summary>
    public string name = "";

    public float volumeFactor = 1f;

    public float pitchFactor = 1f;

    /// <summary>The clip's path below "Audios/".</summary>
    public string audioPath = "";

    /// <summary>Further clip paths; when there are any, each play picks one of these and <see cref="audioPath"/> at random.</summary>
    public List<string> randomAudios = new();
}
