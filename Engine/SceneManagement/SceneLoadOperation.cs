namespace Engine;

/// <summary>
/// A requested scene load. It is carried out in the inbox step of a later frame, never inside the
/// request; then it is done, and <see cref="succeeded"/> says whether the scene was loaded or why not.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperationBase
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    /// <summary>True once the scene is loaded and its objects woke.</summary>
    public bool succeeded { get; private set; }

    /// <summary>Why the load failed; null while pending and after success.</summary>
    public string? error { get; private set; }

    internal string SceneName { get; }

    internal LoadSceneMode Mode { get; }

    internal void Succeed()
    {
        succeeded = true;
        Complete();
    }

    internal void Fail(string reason)
    {
        error = reason;
        Complete();
    }
}
