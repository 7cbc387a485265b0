namespace Tarn.Game.Core.Dialogue;

/// <summary>Dialogue sequencing; made with no sequence and its index before the first step.</summary>
public class DialogueManager
{
    private readonly List<Conversation> _conversations = new();
    private readonly List<DialogueVO> _cacheVos = new();
    private int _index = -1;

    /// <summary>Whether a step follows the one shown last.</summary>
    public bool HasNextDialogue => _conversations.Count > 0 && _index < _conversations.Count - 1;

    /// <summary>Called once by the launcher after the level manager is stored; follows no level load yet.</summary>
    public void Init()
    {
    }
}
