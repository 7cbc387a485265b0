/*
 * Runs the health splash on a clock that the tests step themselves, and checks the cover's alpha,
 * the notice and the active scene at chosen moments. Splash builds the canvas, notice, cover and
 * component, and each test then steps past the points where something should change. An English
 * system goes on after about a second, a Chinese one only once the notice has been shown.
 */
using Engine;
using Tarn.AntiAddiction.Publication;

namespace AntiAddiction.Tests.Publication;

/// <summary>The health splash on the headless clock: the notice on a Chinese system, then the next scene.</summary>
public sealed class HealthTests : IDisposable
{
    private const float Frame = 0.05f;
    /// <summary>
    /// Not readonly, because the language is an option of the host: the Chinese test disposes this
    /// one and builds another.
    /// </summary>
    private HeadlessHost host = new();

    [Fact]
    public void OnAnEnglishSystemTheNextSceneLoadsAfterTheFirstSecond()
    {
        var (_, cover, notice) = Splash();

        host.StepSeconds(0.9f, Frame);
        Assert.NotEqual("Empty", SceneManager.GetActiveScene().name);
        host.StepSeconds(0.3f, Frame);

        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, cover.color.a);
    }

    [Fact]
    public void OnAChineseSystemTheNoticeIsUncoveredHeldAndCoveredAgain()
    {
        host.Dispose();
        host = new HeadlessHost(new HeadlessHostOptions { SystemLanguage = SystemLanguage.Chinese });
        var (health, cover, notice) = Splash();

        // The checks fall at 1.2, 2.1, 7.6, 8.8 and 10.0 s in all: uncovering, clear, still clear,
        // covering, then the next scene. Changing a duration in the component moves these points.
        host.StepSeconds(1.2f, Frame);
        Assert.True(notice.activeSelf);
        Assert.InRange(cover.color.a, 0.01f, 0.99f);
        host.StepSeconds(0.9f, Frame);
        Assert.Equal(0f, cover.color.a);
        host.StepSeconds(5.5f, Frame);
        Assert.Equal(0f, cover.color.a);
        host.StepSeconds(1.2f, Frame);
        Assert.InRange(cover.color.a, 0.01f, 0.99f);
        Assert.NotEqual("Empty", SceneManager.GetActiveScene().name);

        host.StepSeconds(1.2f, Frame);

        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, cover.color.a);
        Assert.True(health.IsDestroyed);
    }

    public void Dispose() => host.Dispose();

    private static (Health Health, Image Cover, SceneObject Notice) Splash()
    {
        var canvas = new SceneObject("Splash").AddComponent<Canvas>()!;
        var notice = new SceneObject("Notice").AddComponent<Text>()!;
        notice.transform.SetParent(canvas.transform, false);
        notice.sceneObject.SetActive(false);
        var cover = new SceneObject("Cover").AddComponent<Image>()!;
        cover.transform.SetParent(canvas.transform, false);
        cover.color = new Color(0.1f, 0.2f, 0.3f, 1f);
        var holder = new SceneObject("Health");
        // Kept inactive until the fields are set, so the component does not start without them.
        holder.SetActive(false);
        var health = holder.AddComponent<Health>()!;
        (health.healthyNotice, health.bg, health.nextScene) = (notice, cover, "Empty");
        holder.SetActive(true);
        return (health, cover, notice.sceneObject);
    }
}
