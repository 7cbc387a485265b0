using Engine;

namespace Tarn.Framework.Core.Components;

/// <summary>A marker with a catalogue name and a display name, for the authoring tools; nothing reads it.</summary>
public class PrefabMark : Behaviour
{
    public string catalog = "";
    public string displayName = "";
}
