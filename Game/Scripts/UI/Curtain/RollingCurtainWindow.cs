using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Curtain;

/// <summary>
/// The ending, from "UI/RollingCurtainWindow": each show puts the "RollingCurtain" picture one window
/// height below its end place and rolls it up at constant speed over 8 s; only then does the
/// full-screen "backGround" button show, which closes the window and returns to the title menu.
/// No backdrop and no close on a touch outside. Closing the window, by any means, stops the roll
/// and puts the curtain back at the start.
/// </summary>
public class RollingCurtainWindow : WindowBase
{
    public const float RollTime = 8f;

    private const string CurtainPath = "RollingCurtain";
    private const string BackGroundPath = "backGround";

    private RectTransform? _rect;
    private RectTransform? _rollingCurtain;
    private TarnUIButton? _backGround;
    private CancellationTokenSource? _rollingCTS;

    public static RollingCurtainWindow Instance => Visitor.Logic!.Singleton<RollingCurtainWindow>("UI/" + nameof(RollingCurtainWindow));

    public override bool IsModal => false;

    public override bool CloseIfTouchOutside => false;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        _rollingCurtain = ScreenParts.Require<RectTransform>(this, collector, CurtainPath);
        _backGround = AddClickListener(collector, BackGroundPath, BackToMenu);
        _rect = GetComponent<RectTransform>();
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        ResetCurtainPosition();
        StartRolling();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        StopRolling();
        ResetCurtainPosition();
    }

    /// <summary>(Re)starts the roll from where the curtain is, the return button hidden until it ends.</summary>
    public void StartRolling()
    {
        _rollingCurtain?.sceneObject.SetActive(true);
        _backGround?.sceneObject.SetActive(false);
        StopRolling();
        _rollingCTS = new CancellationTokenSource();
        Roll(_rollingCTS.Token).Forget();
    }

    /// <summary>Cancels a running roll, leaving the curtain where it is and the button hidden.</summary>
    public void StopRolling()
    {
        _rollingCTS?.Cancel();
        _rollingCTS?.Dispose();
        _rollingCTS = null;
    }

    /// <summary>Puts the curtain one window height below its end place.</summary>
    public void ResetCurtainPosition()
    {
        if (_rollingCurtain is null || _rect is null)
        {
            return;
        }

        var position = _rollingCurtain.localPosition;
        _rollingCurtain.localPosition = position with { Y = -_rect.rect.height };
    }

    private async Task Roll(CancellationToken token)
    {
        if (_rollingCurtain is null)
        {
            return;
        }

        await _rollingCurtain.AnchorPosYTo(0f, RollTime).SetEase(Ease.Linear).AwaitCompletion(token);
        _backGround?.sceneObject.SetActive(true);
    }

    private void BackToMenu()
    {
        Visitor.Window!.Close(this, false);
        Visitor.Flow.Change<FlowMenu>();
    }
}
