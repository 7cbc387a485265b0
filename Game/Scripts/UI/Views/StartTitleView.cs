using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The title card before a new game, from "UI/StartTitleView": on every show its "Group" waits
/// 0.2 s, fades in for 0.5 s, holds 2 s and fades out for 0.5 s on game time, then the main game
/// begins. A close before the end stops the card, so it never changes the flow afterwards.
/// </summary>
public class StartTitleView : ViewBase
{
    public const float WaitTime = 0.2f;
    public const float FadeTime = 0.5f;
    public const float HoldTime = 2f;

    private const string GroupPath = "Group";

    private CanvasGroup? _group;
    private CancellationTokenSource? _playing;

    public static StartTitleView Instance => Visitor.Logic!.Singleton<StartTitleView>("UI/" + nameof(StartTitleView));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _group = ScreenParts.Require<CanvasGroup>(this, Collector, GroupPath);
        if (_group is not null)
        {
            _group.alpha = 0f;
        }
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        Play().Forget();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        StopPlaying();
    }

    /// <summary>The card from the first wait to the change to the main game.</summary>
    public async Task Play()
    {
        StopPlaying();
        var playing = new CancellationTokenSource();
        _playing = playing;
        var token = playing.Token;
        await GameTask.Delay(WaitTime, token);
        if (_group is not null)
        {
            await _group.FadeTo(1f, FadeTime).AwaitCompletion(token);
        }

        await GameTask.Delay(HoldTime, token);
        if (_group is not null)
        {
            await _group.FadeTo(0f, FadeTime).AwaitCompletion(token);
        }

        Visitor.Flow.Change<FlowMainGame>();
    }

    private void StopPlaying()
    {
        _playing?.Cancel();
        _playing?.Dispose();
        _playing = null;
    }
}
