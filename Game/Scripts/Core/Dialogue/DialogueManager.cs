using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Actions;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Utilities;
using Tarn.Game.Nodes.Dialogue;
using Tarn.Game.UI.Dialogue;

namespace Tarn.Game.Core.Dialogue;

/// <summary>
/// Plays one sequence of lines at a time through the dialogue window. A start clears the old
/// sequence, builds the steps (each talker point converted to the screen once, now) and shows the
/// first at once; <see cref="Next"/> shows the following one. With automatic advance every
/// <see cref="Next"/> also restarts a wait of <see cref="AutoNextDialogueInterval"/> seconds of game
/// time that calls <see cref="Next"/> again, also past the last line, until the sequence is cleared
/// or restarted without it. A level load ("LoadLevelRequest") clears the sequence and the window.
/// </summary>
public class DialogueManager
{
    public const float AutoNextDialogueInterval = 2.0f;

    public const string MissingLineError = "对话表中没有这句对话: ";

    private readonly List<Conversation> _conversations = new();
    private readonly List<DialogueVO?> _cacheVos = new();
    private int _index = -1;
    private Conversation _tmpConversation;
    private DelayAction? _autoTask;
    private bool _autoDialogue;

    /// <summary>Whether a step follows the one shown last.</summary>
    public bool HasNextDialogue => _conversations.Count > 0 && _index < _conversations.Count - 1;

    /// <summary>The step shown last; default before the first.</summary>
    public Conversation Current => _tmpConversation;

    /// <summary>Called once by the launcher after the level manager is stored: every level load from then on clears the dialogue.</summary>
    public void Init() => Visitor.Level?.AddListener(EventConst.LoadLevelRequest, OnLoadLevelRequest);

    /// <summary>Several lines of one talker at one world point, shown from the first.</summary>
    public void StartDialogue(IReadOnlyList<string> dialogueIDs, Vector3 positionAnchor, DialogueLogic.ETalkerDirection direction, string talker, bool autoDialogue)
    {
        ClearDialogue();
        _autoDialogue = autoDialogue;
        DialogueCfg.Instance.GetDialogues(dialogueIDs, _cacheVos);
        var screenPos = ToScreen(positionAnchor);
        for (var i = 0; i < _cacheVos.Count; i++)
        {
            AddStep(_cacheVos[i], dialogueIDs[i], screenPos, direction, talker);
        }

        Next();
    }

    /// <summary>Lines each with its own talker, side and anchor, whose world point is taken now.</summary>
    public void StartDialogue(IReadOnlyList<MultipleDialogue.SingleDialogueParam> param, bool autoDialogue)
    {
        ClearDialogue();
        _autoDialogue = autoDialogue;
        foreach (var line in param)
        {
            var vo = DialogueCfg.Instance.GetData(line.dialogue);
            _cacheVos.Add(vo);
            var anchor = line.displayAnchor?.Value;
            AddStep(vo, line.dialogue, ToScreen(anchor is null ? Vector3.Zero : anchor.position), line.direction, line.talker);
        }

        Next();
    }

    /// <summary>One line that never advances on its own.</summary>
    public void StartDialogue(string dialogueID, Vector3 anchor, DialogueLogic.ETalkerDirection direction, string talker) =>
        StartDialogue([dialogueID], anchor, direction, talker, false);

    /// <summary>
    /// Shows the next step and answers true; false, showing nothing, when none is left. Any pending
    /// automatic advance is replaced by a new one first when the sequence advances on its own.
    /// </summary>
    public bool Next()
    {
        StopAutoTask();
        if (_autoDialogue)
        {
            _autoTask = new DelayAction(AutoNextDialogueInterval);
            _autoTask.AddListener(EventName.COMPLETE, OnAutoNext);
            _autoTask.Start();
        }

        if (!HasNextDialogue)
        {
            return false;
        }

        _index++;
        _tmpConversation = _conversations[_index];
        DialogueWindow.Instance.ShowDialogue(_tmpConversation.screenPos, _tmpConversation.dialogueVo.localizationKey, _tmpConversation.direction, _tmpConversation.talker);
        return true;
    }

    /// <summary>Forgets the sequence and any pending automatic advance; the window keeps its bubbles.</summary>
    public void ClearDialogue()
    {
        _index = -1;
        _conversations.Clear();
        _cacheVos.Clear();
        _tmpConversation = default;
        StopAutoTask();
    }

    private static Vector2 ToScreen(Vector3 world) =>
        Visitor.SceneCamera is { } camera ? GameUtility.WorldToScreenPos(world, camera) : Vector2.Zero;

    private void AddStep(DialogueVO? vo, string id, Vector2 screenPos, DialogueLogic.ETalkerDirection direction, string talker)
    {
        // A step without a row would have no text to show; it is left out here, once, by name.
        if (vo is null)
        {
            Log.Error(MissingLineError + id);
            return;
        }

        _conversations.Add(new Conversation { dialogueVo = vo, screenPos = screenPos, direction = direction, talker = talker });
    }

    private void OnAutoNext()
    {
        _autoTask = null;
        Next();
    }

    private void StopAutoTask()
    {
        if (_autoTask is not null)
        {
            _autoTask.RemoveAllEvent();
            _autoTask.Stop();
            _autoTask = null;
        }
    }

    private void OnLoadLevelRequest()
    {
        ClearDialogue();
        DialogueWindow.Instance.ClearDialogues();
    }
}
