using Engine;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>Marks a text field that holds an audio id, so editor tooling can offer the configured ids.</summary>
public sealed class AudioIdAttribute : PropertyAttribute
{
}
