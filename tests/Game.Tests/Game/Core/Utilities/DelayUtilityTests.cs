/*
 * Runs delayed actions on a test host and counts them in a shared field. Each test gets its own
 * host and counter, and game time moves only when the test steps the host.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Utilities;

public sealed class DelayUtilityTests : IDisposable
{
    private readonly GameHost game = new();
    private int runs;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADelayOfZeroHasRunWhenRunReturns()
    {
        DelayUtility.Run(0f, () => runs++);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void ADelayRunsOnceAfterItsGameTime_AndStandsStillWhileTheTimeScaleIsZero()
    {
        // Only scaled time counts: 1 second runs, 3 pass at scale zero, 0.4 brings the total to
        // 1.4 and 0.2 to 1.6, past the 1.5 asked for. The further 2 seconds would show a second
        // run.
        DelayUtility.Run(1.5f, () => runs++);
        game.Host.StepSeconds(1f);
        Time.timeScale = 0f;
        game.Host.StepSeconds(3f);
        Assert.Equal(0, runs);

        Time.timeScale = 1f;
        game.Host.StepSeconds(0.4f);
        Assert.Equal(0, runs);
        game.Host.StepSeconds(0.2f);
        game.Host.StepSeconds(2f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AStoppedDelayNeverRuns_AndStoppingNothingDoesNothing()
    {
        var routine = DelayUtility.Run(1.5f, () => runs++);

        DelayUtility.Stop(routine);
        DelayUtility.Stop(null);
        game.Host.StepSeconds(2f);

        Assert.NotNull(routine);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void ADelayOutlivesItsScene_AndItsActionOnAnUnloadedObjectDoesNothingAndLogsNothing()
    {
        var lamp = new SceneObject("Lamp");
        // The count goes up before the lamp is touched, so it proves the action ran even though
        // the lamp is destroyed by then.
        DelayUtility.Run(1f, () =>
        {
            runs++;
            lamp.SetActive(false);
            lamp.transform.position = System.Numerics.Vector3.One;
        });

        SceneManager.LoadScene("Empty");
        game.Host.StepSeconds(1.5f);

        Assert.True(lamp.IsDestroyed);
        Assert.Equal(1, runs);
        Assert.Empty(game.Host.Log.Errors);
        Assert.Empty(game.Host.Log.Warnings);
    }
}
