using Engine;

namespace Tarn.Framework.Core.Threading;

/// <summary>
/// The main-thread queue: a kept-alive object "_LumenThreadManager_" that, every frame, runs and
/// drops each queued item marked finished, from the front; items not finished wait. Another thread
/// may only mark an item finished; everything else happens on the main thread. Each callback runs
/// on its own: one that throws is logged and the walk goes on. A new engine run starts without the
/// instance of the last.
/// </summary>
public class LumenThreadManager : Behaviour
{
    private const string ObjectName = "_LumenThreadManager_";

    private static LumenThreadManager? instance;
    private static EngineContext? owner;

    private readonly List<LumenThreadDelegete> delegeteList = new();

    /// <summary>The one instance, made on first read.</summary>
    public static LumenThreadManager Instance
    {
        get
        {
            ForgetOtherRuns();
            if (!IsAlive(instance))
            {
                instance = new SceneObject(ObjectName).AddComponent<LumenThreadManager>()!;
            }

            return instance;
        }
    }

    /// <summary>Whether the instance exists.</summary>
    public static bool IsInit
    {
        get
        {
            ForgetOtherRuns();
            return IsAlive(instance);
        }
    }

    /// <summary>Does nothing: reading <see cref="Instance"/> is what makes the queue.</summary>
    public void Init()
    {
    }

    /// <summary>Appends the item unless the queue holds it already.</summary>
    public void AddThread(LumenThreadDelegete item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!delegeteList.Contains(item))
        {
            delegeteList.Add(item);
        }
    }

    /// <summary>Marks the item finished and queues it: it runs in the next frame step.</summary>
    public void AddImmediatelyThread(LumenThreadDelegete item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.isFinish = true;
        AddThread(item);
    }

    /// <summary>Runs <paramref name="callback"/> in the next frame step, once, never during this call.</summary>
    public void RunAction(Action callback) => AddImmediatelyThread(new LumenThreadDelegete(callback));

    public void RemoveThread(LumenThreadDelegete item) => delegeteList.Remove(item);

    protected override void Awake()
    {
        ForgetOtherRuns();
        instance = this;
        KeepAcrossLoads(sceneObject);
    }

    /// <summary>Items queued by a callback during the walk are reached in the same walk when finished.</summary>
    protected override void Update()
    {
        var index = 0;
        while (index < delegeteList.Count)
        {
            var item = delegeteList[index];
            if (!item.isFinish)
            {
                index++;
                continue;
            }

            delegeteList.RemoveAt(index);
            try
            {
                item.Finished();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private static void ForgetOtherRuns()
    {
        if (!EngineRun.IsCurrent(ref owner))
        {
            instance = null;
        }
    }
}
