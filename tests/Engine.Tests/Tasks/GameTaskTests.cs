/*
 * Checks that awaiting engine tasks resumes on the engine thread, in a predictable frame. Each
 * test starts a local async method, which runs on the test thread up to its first wait, and hands
 * it to Forget. Stepping the host then drives the continuations, so nothing resumes until a frame
 * runs.
 */
using Engine;

namespace Engine.Tests.Tasks;

public sealed class GameTaskTests : HostFixture
{
    [Fact]
    public void Continuations_RunOnTheEngineThread_EvenAfterWorkOnThePool()
    {
        int? resumedOn = null;
        int? workedOn = null;
        async Task Work()
        {
            await Task.Run(() => workedOn = Environment.CurrentManagedThreadId);
            resumedOn = Environment.CurrentManagedThreadId;
        }

        Work().Forget();
        // The pool finishes at an unknown real time, so frames are stepped until the continuation
        // has run. The deadline turns a lost continuation into a failed assertion instead of a
        // hang.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (resumedOn is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            Host.Step();
        }

        Assert.NotEqual(workedOn, resumedOn);
        Assert.Equal(Host.Context.MainThreadId, resumedOn);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void Delay_CompletesInTheFirstFrameAtOrAfterItsScaledTime()
    {
        float? resumedAt = null;
        async Task Wait()
        {
            await GameTask.Delay(1f);
            resumedAt = Time.time;
        }

        Wait().Forget();
        // 59 frames of 1/60 s reach about 0.983 s, short of the delay, and the sixtieth reaches 1
        // s. The small lower tolerance below absorbs rounding in the summed time.
        Host.StepFrames(59);
        Assert.Null(resumedAt);
        Host.Step();

        Assert.NotNull(resumedAt);
        Assert.InRange(resumedAt!.Value, 1f - 1e-5f, 1f + 1f / 60f);
    }

    [Fact]
    public void DelayMilliseconds_CountsScaledTime()
    {
        var done = false;
        async Task Wait()
        {
            await GameTask.DelayMilliseconds(200);
            done = true;
        }

        Wait().Forget();
        Host.StepSeconds(0.15f);
        Assert.False(done);
        Host.StepSeconds(0.06f);
        Assert.True(done);
    }

    [Fact]
    public void NextFrame_AndWaitUntil_ResumeInLaterFrames()
    {
        var frames = new List<int>();
        var flag = false;
        async Task Wait()
        {
            await GameTask.NextFrame();
            frames.Add(Time.frameCount);
            await GameTask.WaitUntil(() => flag);
            frames.Add(Time.frameCount);
        }

        // Makes the wait start in frame 1, so NextFrame resumes in frame 2. The flag is set after
        // frame 4, so the condition is first seen true in frame 5.
        Host.Step();
        Wait().Forget();
        Host.StepFrames(3);
        flag = true;
        Host.Step();

        Assert.Equal(new[] { 2, 5 }, frames);
    }

    [Fact]
    public void AForgottenTaskThatThrows_LogsOneError_AndTheFrameGoesOn()
    {
        var counter = new SceneObject("A").AddComponent<UpdateCounter>()!;
        async Task Fails()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("task failed");
        }

        Fails().Forget();
        Host.StepFrames(3);

        Assert.Contains("task failed", Assert.Single(Host.Log.Errors), StringComparison.Ordinal);
        // The task throws in the first of the three frames, yet the component must still be
        // updated in all of them.
        Assert.Equal(3, counter.Updates);
    }

    [Fact]
    public void ACancelledWait_EndsWithOperationCanceled_WhichForgetSwallows()
    {
        using var source = new CancellationTokenSource();
        // This task is kept so its status can be read, while the second goes through Forget to
        // show that cancellation logs nothing.
        var delay = GameTask.Delay(10f, source.Token);
        Failing().Forget();
        async Task Failing() => await GameTask.Delay(10f, source.Token);

        source.Cancel();
        Host.Step();

        Assert.True(delay.IsCanceled);
        Assert.Empty(Host.Log.Lines);
        // A token that is already cancelled gives a cancelled task at once, with no frame needed.
        Assert.True(GameTask.Delay(1f, source.Token).IsCanceled);
    }

    [Fact]
    public void ContinuationsPostedDuringTheDrain_RunInTheNextFrame()
    {
        var context = SynchronizationContext.Current!;
        var frames = new List<int>();
        context.Post(_ =>
        {
            frames.Add(Time.frameCount);
            // Posted while the queue is being drained, so it waits for frame 2. Otherwise a
            // callback that reposts itself could keep a frame from ending.
            context.Post(_ => frames.Add(Time.frameCount), null);
        }, null);

        Host.StepFrames(2);

        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void AnOperation_IsAwaitable()
    {
        var operation = new TestOperation();
        var done = false;
        async Task Wait()
        {
            await operation;
            done = true;
        }

        Wait().Forget();
        Host.Step();
        operation.Finish();
        // Finishing only queues the continuation, and the next frame runs it.
        Assert.False(done);
        Host.Step();
        Assert.True(done);
    }

    private sealed class UpdateCounter : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Exposes completion so the test can choose when the operation ends.
    /// </summary>
    private sealed class TestOperation : AsyncOperationBase
    {
        public void Finish() => Complete();
    }
}
