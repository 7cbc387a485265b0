using Engine;

namespace Tarn.Framework.Core.Logic;

/// <summary>One authored pair of a reference collector: a name and the object it stands for.</summary>
[Serializable]
public class ReferenceCollectorData
{
    public string key = string.Empty;

    /// <summary>A scene object, a component or an asset.</summary>
    public EngineObject? gameObject;
}
