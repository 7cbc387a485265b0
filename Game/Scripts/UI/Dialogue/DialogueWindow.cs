using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Dialogue;

/// <summary>
/// The speech bubbles, from "UI/DialogueWindow": one bubble per talker, its newest line, placed once
/// at the talker's design-screen point with its corner on the talker's side. Every request opens the
/// window through the window manager (nothing when it is open already) and waits, checking once per
/// frame, until its template is initialised. It is not modal and its canvas group lets taps through
/// to the scene, so the talker can be tapped; clearing removes every bubble and closes it.
/// </summary>
public class DialogueWindow : TarnWindow
{
    public const string Template = "UI/DialogueWindow";

    private const string BarPath = "DialogueBar";
    private const string ContentPath = "content";

    private readonly Dictionary<string, SceneObject> _bubbles = new();
    private SceneObject? _bar;
    private bool _initialized;
    private int _clears;

    public static DialogueWindow Instance => Visitor.Logic!.Singleton<DialogueWindow>(Template);

    public override bool IsModal => false;

    /// <summary>The number of talkers with a bubble shown.</summary>
    public int BubbleCount => _bubbles.Count;

    /// <summary>Starts showing the line as the talker's bubble and returns at once.</summary>
    public void ShowDialogue(Vector2 screenPos, string localizationKey, DialogueLogic.ETalkerDirection direction, string talker) =>
        ShowAsync(screenPos, localizationKey, direction, talker, _clears).Forget();

    /// <summary>Removes every bubble, also of lines still waiting for the template, and closes the window.</summary>
    public void ClearDialogues()
    {
        _clears++;
        foreach (var bubble in _bubbles.Values)
        {
            EngineObject.Destroy(bubble);
        }

        _bubbles.Clear();
        if (IsOpen)
        {
            Visitor.Window?.Close(this, false);
        }
    }

    /// <summary>The text of the talker's bubble; null when the talker has none.</summary>
    public string? TextOf(string talker) =>
        _bubbles.TryGetValue(talker, out var bubble) ? bubble.transform.Find(ContentPath)?.GetComponent<Text>()?.text : null;

    /// <summary>The talker's bubble; null when the talker has none.</summary>
    public RectTransform? BubbleOf(string talker) =>
        _bubbles.TryGetValue(talker, out var bubble) ? bubble.GetComponent<RectTransform>() : null;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.blocksRaycasts = false;
        }

        _bar = GetChild(BarPath)?.sceneObject;
        _bar?.SetActive(false);
        _initialized = true;
    }

    private static Vector2 PivotOf(DialogueLogic.ETalkerDirection direction) => direction switch
    {
        DialogueLogic.ETalkerDirection.RightBottom => new Vector2(1, 0),
        DialogueLogic.ETalkerDirection.LeftTop => new Vector2(0, 1),
        DialogueLogic.ETalkerDirection.RightTop => new Vector2(1, 1),
        _ => Vector2.Zero,
    };

    private async Task ShowAsync(Vector2 screenPos, string localizationKey, DialogueLogic.ETalkerDirection direction, string talker, int clears)
    {
        Visitor.Window?.Open(this);
        while (!_initialized)
        {
            await GameTask.NextFrame();
        }

        if (clears != _clears || _bar is null || transform is null)
        {
            return;
        }

        if (!_bubbles.TryGetValue(talker, out var bubble))
        {
            bubble = EngineObject.Instantiate(_bar, transform)!;
            bubble.name = talker;
            _bubbles.Add(talker, bubble);
        }

        var rect = bubble.GetComponent<RectTransform>()!;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = PivotOf(direction);
        rect.anchoredPosition = screenPos;
        bubble.SetActive(true);
        bubble.transform.Find(ContentPath)?.GetComponent<LocalizationLabel>()?.ChangeLocalization(localizationKey);
    }
}
