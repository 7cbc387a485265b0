using Engine;

namespace Tarn.Framework.Modules.Triggers;

/// <summary>Shows or hides an object: on makes it active when <see cref="show"/> is set, off does the opposite. Repeats are always allowed.</summary>
public class ActiveTrigger : TriggerObject
{
    /// <summary>The target's state while the trigger is on.</summary>
    public bool show = true;

    /// <summary>The object to switch; left empty, the trigger's own object.</summary>
    public SceneObject? target;

    /// <summary>Makes the target active when <paramref name="isShow"/> equals <see cref="show"/>, else inactive.</summary>
    public virtual void SetShow(bool isShow) => (target ?? sceneObject).SetActive(isShow == show);

    protected override void OnAwake()
    {
        base.OnAwake();
        AllowRepeats();
    }

    protected override void TurnOnHandle()
    {
        base.TurnOnHandle();
        SetShow(true);
    }

    protected override void TurnOffHandle()
    {
        base.TurnOffHandle();
        SetShow(false);
    }
}
