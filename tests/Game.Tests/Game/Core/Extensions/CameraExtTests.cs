/*
 * Checks the camera zoom tweens by stepping a headless host and reading the orthographic size.
 * Completion callbacks write their names into one list, which shows both which zooms finished and
 * how often. The preferred size is a static shared with other tests, so it is set to 5.4 for each
 * test and put back on disposal.
 */
using Engine;
using Game.Tests.Support;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Utilities;

namespace Game.Tests.Game.Core.Extensions;

public sealed class CameraExtTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the old value before it
    /// is overwritten.
    /// </summary>
    private readonly float previousPreferredSize = GameUtility.CameraPreferredOrthoSize;
    private readonly Camera camera = TestScene.MainCamera();
    private readonly List<string> completed = new();

    public CameraExtTests() => GameUtility.CameraPreferredOrthoSize = 5.4f;

    public void Dispose()
    {
        GameUtility.CameraPreferredOrthoSize = previousPreferredSize;
        host.Dispose();
    }

    [Fact]
    public void TheZoomToDefault_JumpsToTheStartSize_ThenReachesThePreferredSizeAndCompletesOnce()
    {
        // A size other than the start size of 3 makes the jump visible.
        camera.orthographicSize = 8f;

        camera.TweenOrthoSizeToDefault(3f, 1f, () => completed.Add("default"));
        Assert.Equal(3f, camera.orthographicSize);
        host.StepSeconds(0.5f);
        Assert.InRange(camera.orthographicSize, 3.1f, 5.3f);
        Assert.Empty(completed);
        host.StepSeconds(0.6f);

        Assert.Equal(5.4f, camera.orthographicSize, 3);
        Assert.Equal(["default"], completed);
    }

    [Fact]
    public void ASecondZoom_StopsTheFirstWithoutItsCompletion()
    {
        camera.TweenOrthoSizeTo(8f, 1f, () => completed.Add("first"));
        host.StepSeconds(0.5f);
        var halfway = camera.orthographicSize;

        camera.TweenOrthoSizeTo(2f, 0.5f, () => completed.Add("second"));
        // This brings the total to 2 s, past the 1 s end of the first zoom, so its callback would
        // have shown up had it survived.
        host.StepSeconds(1.5f);

        Assert.InRange(halfway, 5.5f, 7.9f);
        Assert.Equal(2f, camera.orthographicSize, 3);
        Assert.Equal(["second"], completed);
    }
}
