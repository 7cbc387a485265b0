namespace Tarn.Framework.Modules.Audio;

/// <summary>Type of the hub's audio slot. Placeholder: the audio system gives it its operations.</summary>
public class AudioSystem;
