using Engine;
using Tarn.Framework.Core.Collections;

namespace Game.Tests.Framework.Core.Collections;

/// <summary>A component holding a keyed dictionary and forwarding its serialization notices to it.</summary>
public sealed class DictionaryHolder : Behaviour, ISerializationNotices
{
    public NameCounts map = new();

    public void OnBeforeSerialize() => map.OnBeforeSerialize();

    public void OnAfterDeserialize() => map.OnAfterDeserialize();
}

/// <summary>The closed dictionary type the holder keeps; content names no generic record type.</summary>
[Serializable]
public sealed class NameCounts : LumenDictionary<string, int>
{
}
