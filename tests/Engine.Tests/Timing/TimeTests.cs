/*
 * Checks the engine clock: how the time scale reaches routines, delayed calls, task delays and
 * fixed updates, and how frame deltas are clamped, smoothed and accumulated. Tests feed the host
 * real frame lengths and read the static Time values afterwards. After wraps a wait in a routine,
 * and FixedCounter records each fixed update with the delta it saw.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Timing;

public sealed class TimeTests : HostFixture
{
    [Fact]
    public void TimeScaleZero_StopsEveryScaledWait_RealtimeGoesOn_AndScaleOneResumesTheRest()
    {
        var obj = new SceneObject("A");
        var host = obj.AddComponent<FixedCounter>()!;
        var done = new List<string>();
        host.StartRoutine(After(new WaitSeconds(1f), () => done.Add("routine")));
        host.StartRoutine(After(new WaitSecondsRealtime(1f), () => done.Add("realtime")));
        host.Schedule("call", 1f, () => done.Add("delayed call"));
        // The local function runs up to its await at once, so its delay starts at time 0 like the
        // other three waits.
        Delayed().Forget();
        async Task Delayed()
        {
            await GameTask.Delay(1f);
            done.Add("task");
        }

        Host.StepSeconds(0.5f);
        var fixedSteps = host.Steps;
        Time.timeScale = 0f;
        Host.StepSeconds(5f);

        Assert.Equal(new[] { "realtime" }, done);
        Assert.Equal(fixedSteps, host.Steps);
        Assert.Equal(0f, Time.deltaTime);

        Time.timeScale = 1f;
        // Scaled time is now 0.5 + 0 + 0.45 = 0.95 s, just short of the waits; the next 0.1 s
        // takes it past 1 s.
        Host.StepSeconds(0.45f);
        Assert.Single(done);
        Host.StepSeconds(0.1f);
        Assert.Equal(new[] { "realtime", "routine", "delayed call", "task" }, done);
        Assert.True(host.Steps > fixedSteps);
    }

    [Fact]
    public void ConstantFrameTime_GivesThatSmoothTime_AndTheClocksAdvance()
    {
        Host.StepFrames(10, 0.05f);

        Assert.Equal(0.05f, Time.smoothDeltaTime, 6);
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(0.5f, Time.unscaledTime, 4);
        Assert.Equal(10, Time.frameCount);
    }

    [Fact]
    public void SmoothTime_IsAnExponentialAverageFromTheFirstDelta()
    {
        Host.Step(0.1f);
        Host.Step(0.2f);

        // The first delta is taken whole, then the average moves a fifth of the way to the next:
        // 0.1 + 0.1 * 0.2 = 0.12.
        Assert.Equal(0.1f + (0.2f - 0.1f) * 0.2f, Time.smoothDeltaTime, 6);
    }

    [Fact]
    public void RealDelta_IsClampedToAThirdOfASecond_BeforeBothClocks()
    {
        Time.timeScale = 2f;

        Host.Step(2f);

        // The 2 s frame is cut to 1/3 s first and doubled by the scale second, giving 2/3 s, while
        // realtimeSinceStartup keeps the full 2 s.
        Assert.Equal(1f / 3f, Time.unscaledDeltaTime, 5);
        Assert.Equal(2f / 3f, Time.deltaTime, 5);
        Assert.Equal(2f, Time.realtimeSinceStartup, 5);
    }

    /// <summary>
    /// A step is due for each 0.02 s of scaled time: 0.1 s gives 5 and 1/60 s gives none yet. The
    /// fourth row makes 1 s, worth 50 steps, which is cut to 16.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(1f / 60f, 1f, 0)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(1f / 3f, 3f, 16)]
    [InlineData(0.1f, 0f, 0)]
    public void FixedSteps_RunFromAScaledAccumulator_AtMostSixteen(float frame, float scale, int expectedSteps)
    {
        var counter = new SceneObject("A").AddComponent<FixedCounter>()!;
        Host.Step(0f);
        Time.timeScale = scale;

        Host.Step(frame);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.SeenDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void TimeScale_IsNeverNegative()
    {
        Time.timeScale = -1f;
        Assert.Equal(0f, Time.timeScale);
    }

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> SeenDeltas { get; } = new();

        protected override void FixedUpdate()
        {
            Steps++;
            SeenDeltas.Add(Time.deltaTime);
        }
    }
}
