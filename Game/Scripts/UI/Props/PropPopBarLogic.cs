using System.Numerics;
using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Game.UI.Bases;
using Random = Engine.Random;

namespace Tarn.Game.UI.Props;

/// <summary>
/// One pooled text bar of the prop pop-ups: a canvas group on its own object for its fades, a
/// localized "Label", and "root", the part that is placed by indent and drifts. While shown it
/// drifts back and forth without end (<see cref="Enable"/>), its side, distance and offsets drawn
/// from the engine's shared generator; <see cref="Disable"/> kills the drift.
/// </summary>
public class PropPopBarLogic : PoolComponent
{
    /// <summary>The vertical step per indent level, in units of the bar's parent.</summary>
    public const float PreIndentPixelY = 100f;

    /// <summary>The horizontal step per indent level.</summary>
    public const float PreIndentPixelX = 0f;

    public const float DriftMinDistance = 15f;
    public const float DriftMaxDistance = 20f;
    public const float DriftMaxInterval = 0.3f;
    public const int DriftMinOffsetY = -10;
    public const int DriftMaxOffsetY = 9;
    public const float DriftOutTime = 2f;
    public const float DriftBackTime = 4f;

    private const string LabelPath = "Label";
    private const string RootPath = "root";

    private CanvasGroup? _canvasGroup;
    private LocalizationLabel? _label;
    private Transform? _root;
    private Sequence? _sequence;

    /// <summary>The canvas group's alpha; 0 without one.</summary>
    public float Alpha => _canvasGroup?.alpha ?? 0f;

    /// <summary>The moving part, placed by <see cref="SetIndent"/>.</summary>
    public Transform? Root => _root;

    /// <summary>The text the label shows now.</summary>
    public string Text => _label?.CurrentText ?? "";

    /// <summary>Puts "root" <paramref name="indent"/> steps up from the bar's origin.</summary>
    public void SetIndent(int indent)
    {
        if (_root is not null)
        {
            _root.localPosition = new Vector3(PreIndentPixelX * indent, PreIndentPixelY * indent, 0f);
        }
    }

    /// <summary>Shows the text of <paramref name="key"/>, following later language changes.</summary>
    public void SetLabel(string key) => _label?.ChangeLocalization(key);

    /// <summary>Shows <paramref name="text"/> as given.</summary>
    public void SetText(string text) => _label?.ChangeText(text);

    /// <summary>Alpha 0 at once.</summary>
    public void Hide()
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = 0f;
        }
    }

    /// <summary>
    /// Waits <paramref name="delay"/> seconds of game time (none for 0), then fades to
    /// <paramref name="alpha"/> over <paramref name="duration"/>; a cancellation ends the wait, or
    /// kills the fade where it stands, and ends the task as cancelled.
    /// </summary>
    public async Task DoFade(float alpha, float duration, float delay, CancellationToken token)
    {
        if (delay > 0f)
        {
            await GameTask.Delay(delay, token);
        }

        if (_canvasGroup is not null)
        {
            await _canvasGroup.FadeTo(alpha, duration).AwaitCompletion(token);
        }
    }

    /// <summary>Starts the drift from where "root" stands: out to one side and back past it, looping back and forth.</summary>
    public void Enable()
    {
        Disable();
        if (_root is null)
        {
            return;
        }

        var start = _root.localPosition;
        var side = Random.Range(0, 2);
        var distance = Random.Range(DriftMinDistance, DriftMaxDistance);
        if (side == 0)
        {
            distance = -distance;
        }

        var interval = Random.Range(0f, DriftMaxInterval);
        var outY = Random.Range(DriftMinOffsetY, DriftMaxOffsetY + 1);
        var backY = Random.Range(DriftMinOffsetY, DriftMaxOffsetY + 1);
        _sequence = Tween.Sequence()
            .AppendInterval(interval)
            .Append(_root.LocalMoveTo(new Vector3(start.X + distance, start.Y + outY, 0f), DriftOutTime))
            .Append(_root.LocalMoveTo(new Vector3(start.X - distance, start.Y + backY, 0f), DriftBackTime))
            .SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Kills the drift where it stands.</summary>
    public void Disable()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        _canvasGroup = GetComponent<CanvasGroup>();
        _label = ScreenParts.Require<LocalizationLabel>(this, collector, LabelPath);
        _root = ScreenParts.Require<Transform>(this, collector, RootPath);
    }
}
