using Engine;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.Audio.Tracks;

/// <summary>
/// The sound tracks of one sound or music manager. Each track drives a copy of a hidden, inactive
/// template "_Audio_Prefab_" with one audio source, under the manager's parent. A spawned track's
/// object is switched on; a returned one is stopped, unmuted, switched off and loses its clip, whose
/// samples are unloaded unless another live track of this pool plays the same clip (the engine keeps
/// them anyway while any source holds the clip). The returned handle is then retired and a fresh
/// track over the same source waits in the queue, so the former holder cannot touch the next sound.
/// </summary>
public class AudioSourcePool : TemplatePool<SoundTrack>
{
    private const string PrefabName = "_Audio_Prefab_";

    private readonly Transform? _parent;
    private SceneObject? _prefab;

    public AudioSourcePool(Transform? parent) => _parent = parent;

    protected override void OnObjectSpawned(SoundTrack com)
    {
        base.OnObjectSpawned(com);
        if (com.AudioSource is { } source && EngineObject.IsAlive(source))
        {
            source.playOnAwake = false;
            source.sceneObject.SetActive(true);
        }
    }

    protected override void OnObjectDeSpawned(SoundTrack com)
    {
        base.OnObjectDeSpawned(com);
        com.Internal_CompleteIfEnded();
        if (com.AudioSource is { } source && EngineObject.IsAlive(source))
        {
            source.Stop();
            source.mute = false;
            source.sceneObject.SetActive(false);
            CleanAudioSource(com);
        }
    }

    /// <summary>The returned track is retired; a fresh one over its source takes its place in the queue.</summary>
    protected override SoundTrack SelectQueuedObject(SoundTrack despawned)
    {
        var source = despawned.AudioSource;
        despawned.Internal_Retire();
        return new SoundTrack(source);
    }

    protected override SoundTrack CreateInstance()
    {
        if (!EngineObject.IsAlive(_prefab))
        {
            _prefab = CreateDefaultPrefab();
        }

        return new SoundTrack(TarnTool.Instance<AudioSource>(_prefab, _parent));
    }

    protected override void DestroyInstance(SoundTrack com)
    {
        var source = com.AudioSource;
        CleanAudioSource(com);
        com.Internal_Retire();
        if (EngineObject.IsAlive(source))
        {
            EngineObject.Destroy(source.sceneObject);
        }
    }

    private SceneObject CreateDefaultPrefab()
    {
        var prefab = new SceneObject(PrefabName) { HideInHierarchy = true };
        prefab.transform.SetParent(_parent, false);
        prefab.AddComponent<AudioSource>()!.playOnAwake = false;
        prefab.SetActive(false);
        return prefab;
    }

    /// <summary>Takes the clip off the returned track's source, unloading its samples unless a live track of this pool plays it too.</summary>
    private void CleanAudioSource(SoundTrack com)
    {
        var source = com.AudioSource;
        if (!EngineObject.IsAlive(source) || source.clip is not { } clip)
        {
            return;
        }

        if (!IsPlayedByActiveTrack(clip))
        {
            clip.UnloadAudioData();
        }

        source.clip = null;
    }

    private bool IsPlayedByActiveTrack(AudioClip clip)
    {
        var active = ActiveObjects;
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i]?.AudioSource is { } other && EngineObject.IsAlive(other) && other.clip == clip)
            {
                return true;
            }
        }

        return false;
    }
}
