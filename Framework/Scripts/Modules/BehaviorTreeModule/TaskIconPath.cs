namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>The tree editor's icon images of a task; the game does not use them.</summary>
public static class TaskIconPath
{
    /// <summary>A task that is running.</summary>
    public const string Running_Icon = "Framework/Editor/Icons/TaskRunning.png";

    /// <summary>A task that has not run yet.</summary>
    public const string Before_Icon = "Framework/Editor/Icons/TaskBefore.png";
}
