using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Props;
using Tarn.Game.World.Clickables;
using Tarn.Game.World.Tweens;

namespace Tarn.Game.World.Props;

/// <summary>
/// A prop lying in the scene. The first tap picks it up: the icon changes, its sound plays, and
/// either its flight tween plays and the pick-up ends when the flight ends, or the pick-up ends at
/// once; "PropGetPiked" carries the prop's position at the tap. The pick-up records the prop in the
/// backpack, turns its triggers on and destroys the object after <see cref="destroyDelay"/>. At
/// start, and with <see cref="manageSelf"/> at every unlock, it checks the saved state: a prop
/// picked before is destroyed, one waiting for a locked puzzle hidden, any other shown.
/// </summary>
public class Prop : Clickable
{
    public string propID = "";

    /// <summary>The puzzle that must be unlocked before the prop shows; "None" for none.</summary>
    public string requireGameUnlocked = nameof(EMiniGame.None);

    public float destroyDelay;

    public bool manageSelf = true;

    public bool changeIconWhenPickUp = true;

    public Sprite? pickUpSprite;

    public TweenBase? tween;

    public TriggerObject?[] onPickStartTriggers = [];

    public TriggerObject?[] onPickedTriggers = [];

    /// <summary>The sound played at the tap; empty for none.</summary>
    public string audioId = "";

    private SpriteRenderer? _icon;
    private bool _picked;
    private Action? _finishPickUp;

    public bool IsPicked => _picked;

    /// <summary>The tap's work, also callable from code: nothing for a prop picked already.</summary>
    public void PickUp()
    {
        if (_picked)
        {
            return;
        }

        _picked = true;
        if (changeIconWhenPickUp && _icon is not null)
        {
            _icon.sprite = pickUpSprite;
            _icon.enabled = true;
        }

        if (!string.IsNullOrEmpty(audioId))
        {
            Visitor.Audio?.Sound.Play(audioId);
        }

        var position = transform.position;
        if (tween is not null)
        {
            TarnTool.TurnTriggers(onPickStartTriggers, true);
            tween.Play(_finishPickUp ??= FinishPickUp);
        }
        else
        {
            FinishPickUp();
        }

        Visitor.EventCenter.PostEvent(EventConst.PropGetPicked, new PropGetPickedArgs(position));
    }

    /// <summary>Destroys, hides or shows the prop from the saved state.</summary>
    public virtual void Check()
    {
        if (Visitor.PropMgr.HavePickedProp(propID))
        {
            DestroyProp(0f);
            return;
        }

        if (requireGameUnlocked != nameof(EMiniGame.None) && !Visitor.MiniGame.IsUnlock(requireGameUnlocked))
        {
            Hide();
            return;
        }

        Show();
    }

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);

    /// <summary>Destroys the prop's object after the delay; 0 destroys it at the end of this frame.</summary>
    public void DestroyProp(float delayTime) => Destroy(sceneObject, delayTime);

    /// <summary>Runs at the end of a pick-up, after the triggers; empty here.</summary>
    protected virtual void OnPickUp()
    {
    }

    protected override void OnClick() => PickUp();

    protected override void OnAwake()
    {
        base.OnAwake();
        _icon = GetComponentInChildren<SpriteRenderer>(true);
        if (manageSelf)
        {
            Visitor.EventCenter.AddListener<object>(EventConst.OnMiniGameUnlock, EventCheck);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Check();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (manageSelf)
        {
            Visitor.EventCenter.RemoveListener<object>(EventConst.OnMiniGameUnlock, EventCheck);
        }
    }

    private void EventCheck(object unlockedID) => Check();

    private void FinishPickUp()
    {
        Visitor.PropMgr.PickUpProp(propID);
        TarnTool.TurnTriggers(onPickedTriggers, true);
        OnPickUp();
        DestroyProp(destroyDelay);
    }
}
