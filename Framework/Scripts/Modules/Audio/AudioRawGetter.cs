using Engine;
using Random = Engine.Random;

namespace Tarn.Framework.Modules.Audio;

/// <summary>
/// The index of the audio settings: sounds by id and material combinations by their combined key,
/// built once by <see cref="Init"/> (the first entry of a repeated id or key wins, the others are
/// logged), and the clips of an id, loaded again on every request.
/// </summary>
public class AudioRawGetter
{
    private const string DuplicateAudioError = "Audio键值重复：";
    private const string DuplicateMaterialError = "AudioMaterial键值重复：";

    private readonly List<string> _tempRandomList;
    private Dictionary<string, AudioParam> _audioParamsDic = new();
    private Dictionary<string, AudioMaterialParam> _audioMaterialParams = new();

    public AudioRawGetter() => _tempRandomList = new List<string>();

    public AudioSystemSetting? AudioSetting => AudioSystemSetting.Instance;

    /// <summary>New empty maps, then the index of the settings asset (empty when it is missing).</summary>
    public void Init()
    {
        _audioParamsDic = new Dictionary<string, AudioParam>();
        _audioMaterialParams = new Dictionary<string, AudioMaterialParam>();
        CreateIndex();
    }

    /// <summary>The record of the id; null for an id without one and for null.</summary>
    public AudioParam? GetAudioParam(string? audioId) =>
        audioId is not null && _audioParamsDic.TryGetValue(audioId, out var param) ? param : null;

    /// <summary>
    /// The clip of the id: its one path, or, with alternatives, one of the path and the alternatives
    /// picked uniformly at random. Null without a record, for an empty path, and without a clip at the path.
    /// </summary>
    public AudioClip? GetClipByAudioId(string? audioId)
    {
        var param = GetAudioParam(audioId);
        if (param is null)
        {
            return null;
        }

        var path = param.audioPath;
        if (param.randomAudios is { Count: > 0 } randomAudios)
        {
            _tempRandomList.Clear();
            _tempRandomList.Add(param.audioPath);
            _tempRandomList.AddRange(randomAudios);
            path = _tempRandomList[Random.Range(0, _tempRandomList.Count)];
        }

        return string.IsNullOrEmpty(path) ? null : GetClipByResPath(AudioSystem.SoundResPath + path);
    }

    /// <summary>The clip loaded at once from the resources by the path; null for a null or empty path and when there is none.</summary>
    public AudioClip? GetClipByResPath(string? resPath) =>
        string.IsNullOrEmpty(resPath) ? null : Resources.Load<AudioClip>(resPath);

    /// <summary>The record of the combination, in any order of its names; null when there is none.</summary>
    public AudioMaterialParam? GetAudioMaterial(IReadOnlyList<string>? materials) =>
        _audioMaterialParams.TryGetValue(AudioExtra.CombineId(materials), out var param) ? param : null;

    /// <summary>The audio id the combination stands for; "" when none does.</summary>
    public string GetAudioIdByMaterials(IReadOnlyList<string>? materials) => GetAudioMaterial(materials)?.matchAudioId ?? "";

    private void CreateIndex()
    {
        var setting = AudioSetting;
        if (setting is null)
        {
            return;
        }

        foreach (var param in setting.audioParams)
        {
            if (param is null)
            {
                continue;
            }

            var id = param.audioId ?? "";
            if (!_audioParamsDic.TryAdd(id, param))
            {
                Log.Error(DuplicateAudioError + id);
            }
        }

        _audioMaterialParams.Clear();
        foreach (var material in setting.audioMaterials)
        {
            if (material is null)
            {
                continue;
            }

            var key = material.ID;
            if (!_audioMaterialParams.TryAdd(key, material))
            {
                Log.Error(DuplicateMaterialError + key);
            }
        }
    }
}
