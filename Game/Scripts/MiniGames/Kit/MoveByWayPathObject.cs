using System.Collections;
using Engine;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.MiniGames;

/// <summary>
/// A clickable piece that walks along <see cref="wayPath"/>, point by point at <see cref="moveSpeed"/>,
/// each step arriving within <see cref="minDistance"/>. While walking it is not clickable. The walk
/// is a routine of this component: starting it runs its first frame inside the call (with
/// <see cref="OnMoveStart"/>); it ends with <see cref="OnComplete"/> or, through <see cref="Interrupt"/>,
/// with <see cref="OnInterrupt"/>. Deactivating the object stops it with neither hook, leaving the
/// piece marked as moving and unclickable until an interrupt or a subclass resets it. Without a path
/// a walk completes at once after <see cref="OnMoveStart"/>, with a warning.
/// </summary>
public class MoveByWayPathObject : ClickableGameItem
{
    private const string NoPathWarning = "The walker has no way path; its walk completes at once.";

    public WayPath? wayPath;

    /// <summary>World units per second.</summary>
    public float moveSpeed;

    /// <summary>The distance at which a step counts as arrived.</summary>
    public float minDistance;

    public bool isMoving;

    /// <summary>Walks from the path's first point to its last.</summary>
    public void MoveForward()
    {
        wayPath?.Reset();
        StartRoutine(Walk(forward: true));
    }

    /// <summary>Walks from the path's last point to its first.</summary>
    public void MoveBackward()
    {
        wayPath?.ResetToEnd();
        StartRoutine(Walk(forward: false));
    }

    /// <summary>Stops the walk where it stands; the piece is clickable again.</summary>
    public void Interrupt()
    {
        StopAllRoutines();
        isMoving = false;
        clickEnable = true;
        OnInterrupt();
    }

    protected virtual void OnMoveStart(bool isForward)
    {
    }

    protected virtual void OnInterrupt()
    {
    }

    protected virtual void OnComplete()
    {
    }

    private IEnumerator Walk(bool forward)
    {
        clickEnable = false;
        isMoving = true;
        OnMoveStart(forward);
        if (wayPath is null)
        {
            Log.Warning(NoPathWarning, this);
        }

        while (wayPath is not null && (forward ? wayPath.Next() : wayPath.Previous()) is { } point)
        {
            yield return GameUtility.SmoothMove(transform, point.position, moveSpeed, minDistance);
        }

        isMoving = false;
        clickEnable = true;
        OnComplete();
    }
}
