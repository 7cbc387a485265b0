using Engine;

namespace Tarn.Framework.Core.Logic;

/// <summary>
/// Maps names to objects of a template, so that a screen's logic finds its parts by name. The map
/// is built from the authored records each time the engine has restored them.
/// </summary>
public class ReferenceCollector : Behaviour, ISerializationNotices
{
    public List<ReferenceCollectorData> data = new();

    private readonly Dictionary<string, EngineObject?> dict = new();

    /// <summary>The object under <paramref name="key"/>, or null.</summary>
    public EngineObject? GetObject(string key) => dict.GetValueOrDefault(key);

    /// <summary>
    /// The object under <paramref name="key"/> as a T; for a scene object that is not a T, its T
    /// component. Null for a missing key or when neither fits.
    /// </summary>
    public T? Get<T>(string key) where T : class =>
        GetObject(key) switch
        {
            T match => match,
            SceneObject sceneObject => sceneObject.GetComponent<T>(),
            _ => null,
        };

    public void OnBeforeSerialize()
    {
    }

    /// <summary>Rebuilds the map; of records sharing a key, the first in the list wins.</summary>
    public void OnAfterDeserialize()
    {
        dict.Clear();
        foreach (var record in data)
        {
            dict.TryAdd(record.key, record.gameObject);
        }
    }
}
