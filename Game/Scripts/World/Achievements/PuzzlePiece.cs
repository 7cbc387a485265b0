using Engine;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Achievements;
using Tarn.Game.World.Clickables;
using Tarn.Game.World.Tweens;

namespace Tarn.Game.World.Achievements;

/// <summary>
/// One of the collectable puzzle pieces lying in a scene. The first tap turns its triggers on,
/// plays its tween and, <see cref="pickDelay"/> seconds of game time later, records the piece
/// (which posts "PickUpPuzzle" and plays its sound), turns the second triggers on and destroys the
/// object after <see cref="destroyDelay"/>. The wait is not cut short by leaving the scene: a piece
/// tapped is recorded. At start a piece owned already is destroyed.
/// </summary>
public class PuzzlePiece : Clickable
{
    public string puzzleID = "";

    public float pickDelay = 1f;

    public float destroyDelay;

    public TweenBase? tween;

    public TriggerObject?[] onPickTriggers = [];

    public TriggerObject?[] onPickedUpTriggers = [];

    private bool _picked;

    public async Task PickUp()
    {
        if (_picked)
        {
            return;
        }

        _picked = true;
        TarnTool.TurnTriggers(onPickTriggers, true);
        tween?.Play();
        await GameTask.Delay(pickDelay);
        AchievementPuzzleManager.Instance.PickUp(puzzleID);
        TarnTool.TurnTriggers(onPickedUpTriggers, true);
        Destroy(sceneObject, destroyDelay);
    }

    /// <summary>Destroys the piece at the end of this frame when it is owned already.</summary>
    public virtual void Check()
    {
        if (AchievementPuzzleManager.Instance.ContainsPuzzle(puzzleID))
        {
            Destroy(sceneObject);
        }
    }

    protected override void OnClick() => PickUp().Forget();

    protected override void OnStart()
    {
        base.OnStart();
        Check();
    }
}
