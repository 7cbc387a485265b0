using Engine;
using Random = Engine.Random;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Options_SetTheFakePlatform()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarn-options-" + Guid.NewGuid().ToString("N"));
        var start = new DateTime(2024, 2, 29, 23, 59, 0, DateTimeKind.Local);
        using (var host = new HeadlessHost(new HeadlessHostOptions
        {
            ClockStart = start,
            ScreenWidth = 1280,
            ScreenHeight = 720,
            Platform = PlatformKind.Android,
            SystemLanguage = SystemLanguage.Chinese,
            Reachability = NetworkReachability.NotReachable,
            PersistentDataPath = folder,
            IsPlaying = false,
        }))
        {
            Assert.Equal(start, Clock.Now);
            host.Clock.Advance(TimeSpan.FromMinutes(2));
            host.StepFrames(10);
            Assert.Equal(start.AddMinutes(2), Clock.Now);
            Assert.Equal((1280, 720), (Screen.width, Screen.height));
            Assert.True(Application.isMobile);
            Assert.Equal(SystemLanguage.Chinese, Application.systemLanguage);
            Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
            Assert.Equal(Path.GetFullPath(folder), Application.persistentDataPath);
            Assert.False(Application.isPlaying);
        }

        Assert.True(Directory.Exists(folder));
        Directory.Delete(folder);
    }

    [Fact]
    public void EachHost_DrawsTheSameSeededNumbers_AndRemovesItsOwnDataFolder()
    {
        string folder;
        int[] first;
        using (var host = new HeadlessHost())
        {
            first = Enumerable.Range(0, 5).Select(_ => Random.Range(0, 1000)).ToArray();
            folder = Application.persistentDataPath;
            Assert.True(Directory.Exists(folder));
            Assert.True(Application.isPlaying);
            Assert.Equal(1920, Screen.width);
            Application.OpenURL("https://example.org/a");
            Assert.Single(host.OpenedUrls.Opened);
        }

        Assert.False(Directory.Exists(folder));
        using (new HeadlessHost())
        {
            Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => Random.Range(0, 1000)).ToArray());
        }
    }

    [Fact]
    public void StepSecondsAndStepUntil_StepWholeFrames()
    {
        using var host = new HeadlessHost();

        host.StepSeconds(1f);
        Assert.Equal(60, Time.frameCount);

        Assert.True(host.StepUntil(() => Time.frameCount == 65, maxFrames: 10));
        Assert.False(host.StepUntil(() => false, maxFrames: 3));
        Assert.Equal(68, Time.frameCount);
    }

    [Fact]
    public void ANewHost_StartsFromAFreshContext()
    {
        using (var host = new HeadlessHost())
        {
            new SceneObject("Leftover");
            host.Step();
        }

        using (new HeadlessHost())
        {
            Assert.Null(SceneObject.Find("Leftover"));
            Assert.Equal(0, Time.frameCount);
        }
    }
}
