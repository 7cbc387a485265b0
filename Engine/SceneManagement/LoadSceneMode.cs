namespace Engine;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene; only kept objects stay.</summary>
    Single,

    /// <summary>The new scene is added to those loaded.</summary>
    Additive,
}
