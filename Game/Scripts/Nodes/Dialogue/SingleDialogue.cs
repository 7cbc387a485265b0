using Engine;
using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Framework.Modules.SkeletonModule;
using Tarn.Game.Nodes.Common;
using Tarn.Game.Nodes.Shared;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.World.Clickables;

namespace Tarn.Game.Nodes.Dialogue;

/// <summary>
/// One line spoken by a skeletal character. At the start the talking animation plays (followed by
/// the idle loop) and the line shows at once, or, with <see cref="driveByFrameKey"/>, at the
/// animation event <see cref="eventName"/>. A tap on <see cref="clickable"/> shows the line if it is
/// not shown yet and succeeds; the end of the talking animation succeeds with
/// <see cref="lastDialogue"/>; with <see cref="failInSeconds"/> a node still running
/// <see cref="failDelay"/> seconds after its line appeared fails. Every subscription ends with the node.
/// </summary>
public sealed class SingleDialogue : BaseBDAction
{
    public string dialogueID = "";
    public SharedString talker = new();
    public SharedClickable clickable = new();
    public DialogueLogic.ETalkerDirection direction;
    public SharedTransform displayAnchor = new();
    public SceneSkeleton? skAnim;
    public bool driveByFrameKey;
    public SharedString eventName = new() { Value = "talk" };
    public string animName = "";
    public string defaultAnimName = "";
    public bool lastDialogue;
    public bool failInSeconds;
    public float failDelay = 5f;

    private readonly OnClickDelegate _onClick;
    private readonly MarrowEventHandle _onEvent;
    private readonly Action _onTalked;
    private SKAnimCtl? _ctl;
    private Clickable? _listening;
    private bool _dialogueShowed;
    private int _runs;

    public SingleDialogue()
    {
        _onClick = _ => OnClick();
        _onEvent = OnAnimationEvent;
        _onTalked = OnTalked;
    }

    protected override void OnActionStart()
    {
        _runs++;
        if (displayAnchor.Value is null)
        {
            Status = NodeChecks.Missing(this, nameof(displayAnchor));
            return;
        }

        _ctl ??= new SKAnimCtl(skAnim);
        _listening = clickable.Value;
        if (_listening is not null)
        {
            _listening.OnClickEvent += _onClick;
        }

        _dialogueShowed = false;
        if (!string.IsNullOrEmpty(animName))
        {
            _ctl.SetAnimation(0, animName, false, _onTalked);
            _ctl.AddAnimation(0, defaultAnimName, true, 0f);
        }

        if (driveByFrameKey)
        {
            _ctl.AddAnimationEventListener(_onEvent);
        }
        else
        {
            ShowLine();
        }
    }

    protected override void OnActionEnd()
    {
        if (_listening is not null)
        {
            _listening.OnClickEvent -= _onClick;
            _listening = null;
        }

        if (driveByFrameKey)
        {
            _ctl?.RemoveAnimationEventListener(_onEvent);
        }

        _ctl?.Destroy();
    }

    private void ShowLine()
    {
        _dialogueShowed = true;
        Visitor.Dialogue.StartDialogue(dialogueID, displayAnchor.Value!.position, direction, talker.Value ?? "");
        if (failInSeconds)
        {
            FailLaterAsync(_runs, Owner is null ? CancellationToken.None : Owner.DestroyToken).Forget();
        }
    }

    private async Task FailLaterAsync(int run, CancellationToken destroyed)
    {
        await GameTask.Delay(failDelay, destroyed);
        if (run == _runs && Status == RunStatus.Running)
        {
            TaskFailure();
        }
    }

    private void OnAnimationEvent(MarrowEventData data)
    {
        if (data.eventName == eventName.Value)
        {
            ShowLine();
            _ctl?.RemoveAnimationEventListener(_onEvent);
        }
    }

    private void OnClick()
    {
        if (!_dialogueShowed)
        {
            ShowLine();
        }

        TaskSuccess();
    }

    private void OnTalked()
    {
        if (lastDialogue)
        {
            TaskSuccess();
        }
    }
}
