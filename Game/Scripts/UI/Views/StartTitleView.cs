using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The opening title card, from "UI/StartTitleView": on every show its "titleGroup" waits 0.2 s,
/// fades in for 0.5 s, holds 2 s and fades out for 0.5 s on game time, then the main game begins.
/// </summary>
public class StartTitleView : TarnView
{
    public const float WaitTime = 0.2f;
    public const float FadeTime = 0.5f;
    public const float HoldTime = 2f;

    private const string GroupPath = "titleGroup";

    private CanvasGroup? _group;
    private Sequence? _card;

    public static StartTitleView Instance => Visitor.Logic!.Singleton<StartTitleView>("UI/" + nameof(StartTitleView));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _group = GetComponent<CanvasGroup>(GroupPath);
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        _card?.Kill();
        _card = Tween.Sequence().AppendInterval(WaitTime);
        if (_group is not null)
        {
            _group.alpha = 0f;
            _card.Append(_group.FadeTo(1f, FadeTime)).AppendInterval(HoldTime).Append(_group.FadeTo(0f, FadeTime));
        }

        _card.AppendCallback(EnterGame);
    }

    private void EnterGame()
    {
        _card = null;
        Visitor.Flow.Change<FlowMainGame>();
    }
}
