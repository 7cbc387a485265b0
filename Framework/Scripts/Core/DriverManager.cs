using System.Collections;
using Engine;

namespace Tarn.Framework.Core;

/// <summary>
/// The frame driver: one hidden object "_DriverManager_", kept across scene loads, that calls its
/// per-frame, after-frame and fixed-step callback lists in the order of registration and hosts
/// frame-stepped routines for objects that are not scene components.
/// </summary>
public sealed class DriverManager : Behaviour
{
    private const string ObjectName = "_DriverManager_";

    private static DriverManager? m_instance;
    private static bool isDestroy;

    // A new engine run begins without a driver and without the destroyed mark.
    private static EngineContext? owner;

    private readonly CallbackList updateHandle = new();
    private readonly CallbackList lateUpdateHandle = new();
    private readonly CallbackList fixedUpdateHandle = new();

    /// <summary>
    /// The driver, made on first request; null while the application is not playing and for good once
    /// the engine destroyed it, so code running during shut-down tests it before removing callbacks.
    /// </summary>
    public static DriverManager? Instance
    {
        get
        {
            if (!Application.isPlaying)
            {
                return null;
            }

            ForgetOtherRuns();
            if (isDestroy)
            {
                return null;
            }

            if (!IsAlive(m_instance))
            {
                m_instance = new SceneObject(ObjectName).AddComponent<DriverManager>();
            }

            return m_instance;
        }
    }

    public void AddFrameUpdate(Action handle) => updateHandle.Add(handle);

    public void RemoveFrameUpdate(Action handle) => updateHandle.Remove(handle);

    public void AddLateUpdate(Action handle) => lateUpdateHandle.Add(handle);

    public void RemoveLateUpdate(Action handle) => lateUpdateHandle.Remove(handle);

    public void AddFixedUpdate(Action handle) => fixedUpdateHandle.Add(handle);

    public void RemoveFixedUpdate(Action handle) => fixedUpdateHandle.Remove(handle);

    /// <summary>Starts a routine on the driver, run to its first wait inside the call; null starts nothing.</summary>
    public Routine? StartOneCoroutine(IEnumerator? routine) => routine is null ? null : StartRoutine(routine);

    public void StopOneCoroutine(IEnumerator? routine) => StopRoutine(routine);

    public void StopOneCoroutine(Routine? routine) => StopRoutine(routine);

    protected override void Awake()
    {
        ForgetOtherRuns();
        m_instance = this;
        isDestroy = false;
        KeepAcrossLoads(sceneObject);
    }

    protected override void Update() => updateHandle.Invoke();

    protected override void LateUpdate() => lateUpdateHandle.Invoke();

    protected override void FixedUpdate() => fixedUpdateHandle.Invoke();

    protected override void OnDestroy() => isDestroy = true;

    private static void ForgetOtherRuns()
    {
        if (EngineRun.IsCurrent(ref owner))
        {
            return;
        }

        m_instance = null;
        isDestroy = false;
    }
}
