namespace Engine;

/// <summary>Yielded from a routine: resumes at the end of the frame, after drawing (screen capture is valid then).</summary>
public sealed class WaitEndOfFrame
{
}
