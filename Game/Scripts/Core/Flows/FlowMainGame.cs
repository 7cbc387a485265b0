using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.Core.Levels;
using Tarn.Game.Core.Props;
using Tarn.Game.Core.Utilities;
using Tarn.Game.UI.Effects;
using Tarn.Game.UI.Views;

namespace Tarn.Game.Core.Flows;

/// <summary>
/// The main game: the saved level (or the first one) with the in-game view, and the pick and use
/// effects while it is current (their templates load as it is entered). A saved level that names no level is not trusted: the first level
/// loads instead, with a warning, so a damaged save never leaves the player on an empty scene.
/// </summary>
public class FlowMainGame : Flow
{
    public const string DamagedLevelLine = "存档中的关卡无效，改为进入 {0}: {1}";

    private readonly PropUseEffectHandleArgs useArgs = new();
    private readonly PropPickEffectHandleArgs pickArgs = new();

    public static string DefaultFirstLevel => nameof(ELevel.Level_A1);

    public override void OnEnter()
    {
        // The effect windows' templates start loading now, so the first pick or use plays where it
        // happens instead of after its template's load.
        _ = PropPickEffectHandleWindow.Instance;
        _ = PropUseEffectHandleWindow.Instance;
        Level.LoadScene(LevelToEnter(), new LoadSceneArgs(() => Visitor.View!.ChangeView(MainView.Instance)));
        Visitor.EventCenter.AddListener<UsePropInputArgs>(EventConst.UsePropInput, OnUseEffect);
        Visitor.EventCenter.AddListener<PropGetPickedArgs>(EventConst.PropGetPicked, OnPickEffect);
    }

    public override void OnLeave()
    {
        base.OnLeave();
        Visitor.EventCenter.RemoveListener<UsePropInputArgs>(EventConst.UsePropInput, OnUseEffect);
        Visitor.EventCenter.RemoveListener<PropGetPickedArgs>(EventConst.PropGetPicked, OnPickEffect);
    }

    /// <summary>The saved level when it names a level; the first level for a fresh save and, with a warning, for a damaged one.</summary>
    private static string LevelToEnter()
    {
        var saved = LevelMapSaveData.Instance.CurrentLevel;
        if (string.IsNullOrEmpty(saved))
        {
            return DefaultFirstLevel;
        }

        if (!Enum.TryParse<ELevel>(saved, ignoreCase: false, out var level) || level == ELevel.None || level.ToString() != saved)
        {
            Log.Warning(string.Format(DamagedLevelLine, DefaultFirstLevel, saved));
            return DefaultFirstLevel;
        }

        return saved;
    }

    private void OnUseEffect(UsePropInputArgs args)
    {
        useArgs.screenPos = ScreenPos(args.useAreaPosition);
        Visitor.Window!.Open(PropUseEffectHandleWindow.Instance, null, useArgs);
        Visitor.Audio?.Sound.Play(AudioConst.UsePropSuccessAudio, false, null);
    }

    private void OnPickEffect(PropGetPickedArgs args)
    {
        pickArgs.screenPos = ScreenPos(args.pos);
        Visitor.Window!.Open(PropPickEffectHandleWindow.Instance, null, pickArgs);
    }

    private static System.Numerics.Vector2 ScreenPos(System.Numerics.Vector3 world) =>
        Visitor.SceneCamera is { } camera ? GameUtility.WorldToScreenPos(world, camera) : System.Numerics.Vector2.Zero;
}
