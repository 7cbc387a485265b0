namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>A headless host has no device: the null output keeps every clip's time.</summary>
    partial void AttachAudio() => _ = Context.Audio;
}
