namespace Engine;

/// <summary>When the value-changed events of the UI controls are raised.</summary>
internal static class ValueNotices
{
    /// <summary>
    /// A control being built from data or copied (outside the scenes, like a template) takes its
    /// values without raising its events: they run only for changes of live controls.
    /// </summary>
    public static bool Raises(this Component control) => !control.sceneObject.OutsideScenes;
}
