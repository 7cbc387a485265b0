using Engine;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>Marks a text field that holds an audio material key, so editor tooling can offer the configured keys.</summary>
public sealed class AudioMaterialIdAttribute : PropertyAttribute
{
}
