using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Bases;
using Tarn.Game.UI.Props;
using Tarn.Game.UI.Windows;

namespace Tarn.Game.UI.Views;

/// <summary>
/// The in-game view, from "UI/MainView". Each show fades its "Interactions" layer (back to the title
/// menu, the level map) in over 0.3 s; "HideMainViewInteractions" fades it out and deactivates it at
/// the end. Each new fade stops the running one where it stands, so a hide never ends a later show.
/// "PropArea" carries the backpack bar (<see cref="PropBarLogic"/>), re-read at each showing and
/// following the backpack between shown and closed; "propPopGroup" carries the held prop's pop-ups
/// (<see cref="PropPopGroupLogic"/>). Both are bound once, when the view is first shown, and
/// destroyed with the view (a cached view is released on low memory), so they stop listening.
/// </summary>
public class MainView : ViewBase
{
    public const float InteractionsFadeTime = 0.3f;

    private const string BackPath = "backBtn";
    private const string MapPath = "mapBtn";
    private const string InteractionsPath = "Interactions";
    private const string AreaPath = "PropArea";
    private const string PopGroupPath = "propPopGroup";

    private PropBarLogic? _barLogic;
    private PropPopGroupLogic? _propPopLogic;
    private CanvasGroup? _interactions;

    public static MainView Instance => Visitor.Logic!.Singleton<MainView>("UI/" + nameof(MainView));

    /// <summary>The backpack bar; null before the first show or when "PropArea" is missing.</summary>
    public PropBarLogic? Bar => _barLogic;

    /// <summary>The prop pop-ups; null before the first show or when "propPopGroup" is missing.</summary>
    public PropPopGroupLogic? PropPops => _propPopLogic;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = Collector;
        AddClickListener(collector, BackPath, BackToMenu);
        AddClickListener(collector, MapPath, OpenMap);
        _interactions = ScreenParts.Require<CanvasGroup>(this, collector, InteractionsPath);
        if (ScreenParts.Require<SceneObject>(this, collector, AreaPath) is { } area)
        {
            _barLogic = Visitor.Logic!.Instance<PropBarLogic>(area);
        }

        if (ScreenParts.Require<SceneObject>(this, collector, PopGroupPath) is { } popGroup)
        {
            _propPopLogic = Visitor.Logic!.Instance<PropPopGroupLogic>(popGroup);
        }

        Visitor.EventCenter.AddListener(EventConst.HideMainViewInteractions, HideInteractions);
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        _barLogic?.Init();
    }

    protected override void OnShowed()
    {
        base.OnShowed();
        _barLogic?.Enable();
        ShowInteractions();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        _barLogic?.Disable();
    }

    protected override void OnDestroy()
    {
        _barLogic?.Destroy();
        _propPopLogic?.Destroy();
        base.OnDestroy();
    }

    /// <summary>Activates the in-game controls and fades them in.</summary>
    public void ShowInteractions()
    {
        if (_interactions is null)
        {
            return;
        }

        Tween.Kill(_interactions);
        _interactions.sceneObject.SetActive(true);
        _interactions.FadeTo(1f, InteractionsFadeTime);
    }

    private void HideInteractions()
    {
        if (_interactions is null)
        {
            return;
        }

        Tween.Kill(_interactions);
        _interactions.FadeTo(0f, InteractionsFadeTime).OnComplete(DeactivateInteractions);
    }

    private void DeactivateInteractions() => _interactions?.sceneObject.SetActive(false);

    private static void BackToMenu() => Visitor.Flow.Change<FlowMenu>();

    private static void OpenMap() => Visitor.Window!.Open(MapWindow.Instance, new FadeUIMotion());
}
