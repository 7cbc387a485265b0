using System.Collections;
using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Dialogue;

/// <summary>
/// One pooled speech bubble, a copy of the template "DialogueBar" whose reference collector names
/// "content" (the localized text), "bg" (the background, whose rectangle fits the text) and
/// "arrowImg" (the arrow towards the talker). <see cref="ShowDialogue"/> sets the text and lays the
/// bubble out over the next two frames on the frame driver: hidden at once, sized and placed with
/// its pivot on the talker's point one frame later (once the layout pass has fitted the background),
/// its arrow turned towards the talker and shown the frame after.
/// </summary>
public class DialogueLogic : PoolComponent
{
    /// <summary>Where the arrow sits on a bubble whose talker is at its bottom left.</summary>
    public static readonly Vector2 ArrowImgOffset = new(55f, -7f);

    /// <summary>How long the arrow takes to fade once the bubble starts to rise.</summary>
    public const float ArrowFadeTime = 0.2f;

    private const string LabelKey = "content";
    private const string ArrowKey = "arrowImg";
    private const string BackgroundKey = "bg";

    private LocalizationLabel? _label;
    private CanvasGroup? _canvasGroup;
    private Image? _arrowImg;
    private Image? _bgImg;
    private RectTransform? _cachedRT;
    private ETalkerDirection _direction;
    private Vector2 _displayPos;
    private Routine? _refresh;
    private Tween? _arrowFade;

    /// <summary>The side of the bubble on which its talker stands; the arrow points there.</summary>
    public enum ETalkerDirection
    {
        LeftBottom = 0,
        RightBottom = 1,
        LeftTop = 2,
        RightTop = 3,
    }

    /// <summary>The canvas group on the bubble's root; its alpha fades the whole bubble.</summary>
    public CanvasGroup? CanvasGroup => _canvasGroup;

    public Image? ArrowImg => _arrowImg;

    public RectTransform? RectTransform => _cachedRT;

    public ETalkerDirection Direction => _direction;

    /// <summary>The text the bubble shows now.</summary>
    internal string Text => _label?.CurrentText ?? string.Empty;

    /// <summary>
    /// The bubble's pivot and the arrow's anchor for a talker on that side: the corner of the bubble
    /// nearest the talker.
    /// </summary>
    public static Vector2 AnchorOf(ETalkerDirection direction) => direction switch
    {
        ETalkerDirection.RightBottom => new Vector2(1f, 0f),
        ETalkerDirection.LeftTop => new Vector2(0f, 1f),
        ETalkerDirection.RightTop => new Vector2(1f, 1f),
        _ => Vector2.Zero,
    };

    /// <summary>Which way the bubble opens from its talker: +1 right or up, -1 left or down (dirX, dirY).</summary>
    public static Vector2 SignsOf(ETalkerDirection direction) => direction switch
    {
        ETalkerDirection.RightBottom => new Vector2(-1f, 1f),
        ETalkerDirection.LeftTop => new Vector2(1f, -1f),
        ETalkerDirection.RightTop => new Vector2(-1f, -1f),
        _ => Vector2.One,
    };

    /// <summary>
    /// Shows the text of <paramref name="key"/> and lays the bubble out at <paramref name="pos"/>
    /// (design units from the window's bottom-left corner). A layout still running from an earlier
    /// show of this bubble is stopped first, so it cannot undo this one.
    /// </summary>
    public void ShowDialogue(string key, Vector2 pos, ETalkerDirection direction)
    {
        _label?.ChangeLocalization(key);
        _displayPos = pos;
        _direction = direction;
        var driver = Visitor.Driver;
        driver?.StopOneCoroutine(_refresh);
        _refresh = driver?.StartOneCoroutine(Refresh());
    }

    /// <summary>Starts fading the arrow out; nothing while a fade is already running.</summary>
    internal void FadeArrow()
    {
        if (_arrowFade is { IsActive: true } || _arrowImg is null)
        {
            return;
        }

        _arrowFade = _arrowImg.FadeTo(0f, ArrowFadeTime);
    }

    /// <summary>
    /// Makes the bubble new again for a spawn: full size, hidden, its arrow opaque; a tween left
    /// running from its last life (a pop-in, an arrow fade) is stopped first.
    /// </summary>
    internal void ResetForSpawn()
    {
        Tween.Kill(transform);
        Tween.Kill(_arrowImg);
        _arrowFade = null;
        if (transform is { } own)
        {
            own.localScale = Vector3.One;
        }

        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = 0f;
        }

        if (_arrowImg is not null)
        {
            var color = _arrowImg.color;
            color.a = 1f;
            _arrowImg.color = color;
        }
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        _label = ScreenParts.Require<LocalizationLabel>(this, collector, LabelKey);
        _arrowImg = ScreenParts.Require<Image>(this, collector, ArrowKey);
        _bgImg = ScreenParts.Require<Image>(this, collector, BackgroundKey);
        _canvasGroup = GetComponent<CanvasGroup>();
        _cachedRT = transform as RectTransform;
    }

    private IEnumerator Refresh()
    {
        SetAlpha(0f);
        yield return null;

        var anchor = AnchorOf(_direction);
        var signs = SignsOf(_direction);
        var arrowRect = _arrowImg?.rectTransform;
        if (arrowRect is not null)
        {
            arrowRect.anchorMin = anchor;
            arrowRect.anchorMax = anchor;
        }

        if (_cachedRT is not null)
        {
            _cachedRT.pivot = anchor;
            if (_bgImg is not null)
            {
                var size = _bgImg.rectTransform.rect.size;
                _cachedRT.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
                _cachedRT.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
            }

            _cachedRT.anchoredPosition = _displayPos;
        }

        yield return null;

        if (arrowRect is not null)
        {
            var scale = arrowRect.localScale;
            arrowRect.localScale = new Vector3(scale.X, signs.Y, scale.Z);
            arrowRect.anchoredPosition = ArrowImgOffset * signs;
        }

        SetAlpha(1f);
        _refresh = null;
    }

    private void SetAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = alpha;
        }
    }
}
