using System.Collections;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.Core.Utilities;

/// <summary>
/// Runs an action after a delay of scaled game time, hosted by the frame driver: a scene change does
/// not cancel it, and a game paused through the time scale pauses the wait.
/// </summary>
public static class DelayUtility
{
    /// <summary>The frame driver that hosts the routines; null while the application is not playing.</summary>
    public static DriverManager? Driver => Visitor.Driver;

    /// <summary>Starts the wait; with a delay of exactly 0 the action has run when this returns.</summary>
    public static Routine? Run(float delayTime, Action act) => Driver?.StartOneCoroutine(RunAfter(delayTime, act));

    /// <summary>Stops a routine started by <see cref="Run"/>, so its action never runs; null does nothing.</summary>
    public static void Stop(Routine? co)
    {
        if (co is not null)
        {
            Driver?.StopOneCoroutine(co);
        }
    }

    private static IEnumerator RunAfter(float delayTime, Action act)
    {
        if (delayTime != 0f)
        {
            yield return new WaitSeconds(delayTime);
        }

        act();
    }
}
