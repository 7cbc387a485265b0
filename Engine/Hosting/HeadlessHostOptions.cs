namespace Engine;

/// <summary>
/// What a headless host sets up before the first frame. Engine modules add their own options in
/// their own partial file of this class and read them in their <c>HeadlessHost</c> attach hook.
/// </summary>
public sealed partial class HeadlessHostOptions
{
}
