using Engine.BehaviorTrees;
using Tarn.Framework.Core;
using Tarn.Game.Nodes.Shared;
using Tarn.Game.World.Clickables;

namespace Tarn.Game.Nodes.Dialogue;

/// <summary>
/// A node that plays a sequence of lines through the dialogue manager. Its first tick starts the
/// lines and shows the first; each tap on <see cref="clickable"/> shows the next, and with
/// <see cref="autoDialogue"/> they also advance on their own. It succeeds on the tick after the last
/// line appeared (the first tick for one line). The tap handler is added at the start and removed
/// at the end, also when the tree stops the node.
/// </summary>
public abstract class BaseDialogueLines : BaseAction
{
    public SharedClickable clickable = new();
    public SharedBool autoDialogue = new();

    private readonly OnClickDelegate _onClick;
    private Clickable? _listening;
    private bool _isStart;
    private bool _isComplete;

    protected BaseDialogueLines() => _onClick = _ => OnClick();

    public override void OnStart()
    {
        base.OnStart();
        _listening = clickable.Value;
        if (_listening is not null)
        {
            _listening.OnClickEvent += _onClick;
        }

        _isStart = false;
        _isComplete = false;
    }

    public override RunStatus OnUpdate()
    {
        if (MissingInput() is { } failure)
        {
            return failure;
        }

        if (!_isStart)
        {
            Trigger();
        }

        if (autoDialogue.Value)
        {
            _isComplete = !Visitor.Dialogue.HasNextDialogue;
        }

        return _isComplete ? RunStatus.Success : RunStatus.Running;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (_listening is not null)
        {
            _listening.OnClickEvent -= _onClick;
            _listening = null;
        }
    }

    /// <summary>Failure, after logging what is missing, when the node cannot start its lines; null when it can.</summary>
    protected virtual RunStatus? MissingInput() => null;

    /// <summary>Hands the node's lines to the dialogue manager, which shows the first.</summary>
    protected abstract void StartLines(bool auto);

    private void OnClick()
    {
        if (!_isComplete && MissingInput() is null)
        {
            Trigger();
        }
    }

    private void Trigger()
    {
        if (!_isStart)
        {
            _isStart = true;
            StartLines(autoDialogue.Value);
        }
        else
        {
            Visitor.Dialogue.Next();
        }

        _isComplete = !Visitor.Dialogue.HasNextDialogue;
    }
}
