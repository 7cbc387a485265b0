using Engine;

namespace Tarn.Framework.Core.Levels;

/// <summary>A small component of level scenes; switches its stand-in object off when it wakes.</summary>
public class LevelObject : BaseObject
{
    private static string waitingSceneName = string.Empty;

    /// <summary>Optional; switched off on wake.</summary>
    public SceneObject? fakeObj;

    public static string WaitingSceneName => waitingSceneName;

    /// <summary>Does nothing; the sample launcher calls it after a login.</summary>
    public static void ReloadLevel()
    {
    }

    /// <summary>Does nothing.</summary>
    public static void CheckFramework()
    {
    }

    public static void CleanWaitingSceneName() => waitingSceneName = string.Empty;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (EngineObject.IsAlive(fakeObj))
        {
            fakeObj!.SetActive(false);
        }
    }
}
