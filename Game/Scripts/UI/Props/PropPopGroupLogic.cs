using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Props;

/// <summary>
/// The held prop's name and description on "propPopGroup": while a prop is held, a stack of text
/// bars (the name on top, then each "|"-separated line of the description, the last at the group's
/// origin) fades in one after another and drifts; when the hold ends they fade out together and go
/// back to the pool. Three states: idle, showing (a pop-up's cancellation source is set) and fading
/// out (the fade-out's source is set). A hold during a fade-out shows once the old bars are
/// released; a new hold while bars show takes the path of a release followed by the hold, so bars
/// never stack. A prop whose description key has no text shows nothing. The listeners stay for the
/// life of the view: destroying the group (with a view released on low memory) removes them and
/// drops a waiting pop-up, so a released view never answers a later hold.
/// </summary>
public class PropPopGroupLogic : TarnComponent
{
    public const float FadeInTime = 1f;
    public const float FadeOutTime = 0.5f;
    public const float FadeStep = 0.1f;
    public const char LineSeparator = '|';

    private const string BarPath = "PropPopBar";

    private readonly List<PropPopBarLogic> _activeBar = new();
    private SceneObject? _propPopBarPrefab;
    private ComponentPool<PropPopBarLogic>? _popPool;
    private CancellationTokenSource? _cts;
    private CancellationTokenSource? _fadeOutCts;

    /// <summary>The bars in use, in the order they were taken (the name bar first).</summary>
    public IReadOnlyList<PropPopBarLogic> ActiveBars => _activeBar;

    /// <summary>The pool the bars come from; null before the group is bound.</summary>
    public ComponentPool<PropPopBarLogic>? Pool => _popPool;

    /// <summary>Whether a fade-out is running.</summary>
    public bool IsFadingOut => _fadeOutCts is not null;

    /// <summary>Spawns a bar and appends it to the active list.</summary>
    public PropPopBarLogic? GetFromPool()
    {
        if (_popPool is null)
        {
            return null;
        }

        var bar = _popPool.Spawn();
        _activeBar.Add(bar);
        return bar;
    }

    public void ReleaseToPool(PropPopBarLogic bar) => _popPool?.Despawn(bar);

    /// <summary>Kills every active bar's drift and despawns it, then empties the active list.</summary>
    public void ReleaseActive()
    {
        foreach (var bar in _activeBar)
        {
            bar.Disable();
            ReleaseToPool(bar);
        }

        _activeBar.Clear();
    }

    /// <summary>Waits <paramref name="delay"/> seconds (ended early by <paramref name="token"/>), then fades the bars out.</summary>
    public async Task Hold(float delay, CancellationToken token)
    {
        await GameTask.Delay(delay, token);
        await FadeOut();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _propPopBarPrefab = ScreenParts.Require<SceneObject>(this, GetComponent<ReferenceCollector>(), BarPath);
        _popPool = new ComponentPool<PropPopBarLogic>(_propPopBarPrefab, transform);
        Visitor.EventCenter.AddListener<object>(EventConst.HoldProp, OnHoldProp);
        Visitor.EventCenter.AddListener(EventConst.CancelHoldProp, OnCancelHoldProp);
    }

    protected override void OnDestroy()
    {
        Visitor.EventCenter.RemoveListener<object>(EventConst.HoldProp, OnHoldProp);
        Visitor.EventCenter.RemoveListener(EventConst.CancelHoldProp, OnCancelHoldProp);
        _cts?.Cancel();
        _cts = null;
        base.OnDestroy();
    }

    private void OnHoldProp(object propID)
    {
        if (propID is string id && Visitor.PropMgr.GetPropInfo(id) is { } row)
        {
            PopPropInfo(row).Forget();
        }
    }

    /// <summary>Stops the pop-up (fade-ins stand, a waiting pop-up is dropped) and fades the bars out; nothing without a pop-up.</summary>
    private void OnCancelHoldProp()
    {
        if (_cts is null)
        {
            return;
        }

        _cts.Cancel();
        _cts = null;
        FadeOut().Forget();
    }

    private async Task PopPropInfo(PropVO row)
    {
        // Bars of an earlier hold leave the way a release takes them, before the new ones come.
        OnCancelHoldProp();
        var text = Visitor.Localization.GetLocalization(row.DescKey);
        if (text is null)
        {
            return;
        }

        var cts = new CancellationTokenSource();
        _cts = cts;
        while (_fadeOutCts is not null)
        {
            await GameTask.NextFrame(cts.Token);
        }

        var lines = text.Split(LineSeparator);
        var count = lines.Length;
        if (GetFromPool() is not { } nameBar)
        {
            return;
        }

        Place(nameBar, count);
        nameBar.SetLabel(row.NameKey);
        for (var i = 0; i < count; i++)
        {
            var lineBar = GetFromPool()!;
            Place(lineBar, count - i - 1);
            lineBar.SetText(lines[i]);
        }

        for (var k = 0; k < _activeBar.Count; k++)
        {
            _activeBar[k].DoFade(1f, FadeInTime, FadeStep * k, cts.Token).Forget();
            _activeBar[k].Enable();
        }
    }

    private static void Place(PropPopBarLogic bar, int indent)
    {
        bar.Hide();
        bar.SetIndent(indent);
        bar.transform?.SetAsLastSibling();
    }

    /// <summary>Every active bar fades to 0, each 0.1 s after the one before; once all are at 0 they go back to the pool.</summary>
    private async Task FadeOut()
    {
        if (_fadeOutCts is not null)
        {
            return;
        }

        var cts = new CancellationTokenSource();
        _fadeOutCts = cts;
        for (var k = 0; k < _activeBar.Count; k++)
        {
            _activeBar[k].DoFade(0f, FadeOutTime, FadeStep * k, cts.Token).Forget();
        }

        while (!AllFaded())
        {
            await GameTask.NextFrame();
        }

        ReleaseActive();
        _fadeOutCts = null;
    }

    private bool AllFaded()
    {
        foreach (var bar in _activeBar)
        {
            if (bar.Alpha != 0f)
            {
                return false;
            }
        }

        return true;
    }
}
