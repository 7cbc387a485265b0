using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Pools;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Dialogue;

/// <summary>
/// The speech bubbles, from "UI/DialogueWindow": every line becomes a bubble placed once at the
/// talker's point (design units from the window's bottom-left corner), grouped per talker (see
/// <see cref="DialogueGroup"/>). Every line opens the window through the window manager (nothing
/// when it is open already) and waits, checking once per frame, until the template is initialised.
/// After every frame while shown the window runs its groups, drops the empty ones and closes itself
/// once no bubble is left and no line is waiting. It is not modal, and its root carries no ray-cast
/// target, so the scene stays clickable under the bubbles. Bubbles come from a component pool and
/// groups from a class pool, both kept while the window is closed.
/// </summary>
public class DialogueWindow : WindowBase
{
    public const string Template = "UI/DialogueWindow";

    private const string BarKey = "DialogueBar";

    // Made with the window, not when its template binds: a level load clears the window before it was ever shown.
    private readonly Dictionary<string, DialogueGroup> _activedGroups = new();
    private readonly ClassPool<DialogueGroup> _groupPool = new();
    private readonly List<string> _tmpDeleteGroup = new();
    private readonly Action _onUpdate;

    private SceneObject? dialoguePrefab;
    private ComponentPool<DialogueLogic>? _dialoguePool;
    private RectTransform? _rect;
    private bool _initialized;
    private int _waitingLines;
    private int _clears;

    public DialogueWindow() => _onUpdate = OnUpdate;

    /// <summary>The single dialogue window, its template loaded on first use.</summary>
    public static DialogueWindow Instance => Visitor.Logic!.Singleton<DialogueWindow>(Template);

    public override bool IsModal => false;

    /// <summary>The groups that hold a bubble, by talker.</summary>
    internal IReadOnlyDictionary<string, DialogueGroup> Groups => _activedGroups;

    /// <summary>
    /// Shows the line of <paramref name="key"/> as the newest bubble of <paramref name="talker"/>, its
    /// corner on the talker's side at <paramref name="screenPos"/>; returns at once. A line still
    /// waiting for the template when the window is cleared is dropped with the other bubbles.
    /// </summary>
    public void ShowDialogue(Vector2 screenPos, string key, DialogueLogic.ETalkerDirection direction, string talker) =>
        ShowAsync(screenPos, key, direction, talker).Forget();

    /// <summary>
    /// Recycles every bubble of every talker; the window closes at its next after-frame update. On a
    /// window that shows nothing it changes nothing.
    /// </summary>
    public void ClearDialogues()
    {
        _clears++;
        foreach (var pair in _activedGroups)
        {
            pair.Value.ClearDialogues();
            _groupPool.Despawn(pair.Value);
        }

        _activedGroups.Clear();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _rect = transform as RectTransform;
        dialoguePrefab = ScreenParts.Require<SceneObject>(this, Collector, BarKey);
        if (dialoguePrefab is not null)
        {
            _dialoguePool = new ComponentPool<DialogueLogic>(dialoguePrefab, transform);
            _dialoguePool.OnObjectSpawn += OnDialogueSpan;
        }

        _initialized = true;
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        Visitor.Driver?.AddLateUpdate(_onUpdate);
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Visitor.Driver?.RemoveLateUpdate(_onUpdate);
    }

    private static void OnDialogueSpan(DialogueLogic target, TemplatePool<DialogueLogic> sender) => target.ResetForSpawn();

    private async Task ShowAsync(Vector2 screenPos, string key, DialogueLogic.ETalkerDirection direction, string talker)
    {
        var clears = _clears;
        _waitingLines++;
        try
        {
            Visitor.Window?.Open(this);
            while (!_initialized)
            {
                await GameTask.NextFrame();
            }
        }
        finally
        {
            _waitingLines--;
        }

        if (clears != _clears || _dialoguePool is null)
        {
            return;
        }

        var logic = _dialoguePool.Spawn();
        logic.ShowDialogue(key, screenPos, direction);
        logic.transform?.SetAsLastSibling();
        AddToGroup(logic, talker);
    }

    private void AddToGroup(DialogueLogic logic, string talker) => GetActivePool(talker).AddDialogue(logic);

    private DialogueGroup GetActivePool(string talker)
    {
        if (!_activedGroups.TryGetValue(talker, out var group))
        {
            group = _groupPool.Spawn();
            _activedGroups.Add(talker, group);
        }

        return group;
    }

    private void OnUpdate()
    {
        var top = _rect?.rect.height ?? 0f;
        foreach (var pair in _activedGroups)
        {
            pair.Value.OnUpdate(top);
            if (pair.Value.DialogueCount == 0)
            {
                _tmpDeleteGroup.Add(pair.Key);
                _groupPool.Despawn(pair.Value);
            }
        }

        foreach (var talker in _tmpDeleteGroup)
        {
            _activedGroups.Remove(talker);
        }

        _tmpDeleteGroup.Clear();
        if (_activedGroups.Count == 0 && _waitingLines == 0)
        {
            Visitor.Window?.Close(this, true);
        }
    }
}
