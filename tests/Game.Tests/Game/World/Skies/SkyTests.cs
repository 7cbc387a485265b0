/*
 * Checks that a sky creates its clouds on the first step, hands them its speed and keeps them
 * within bounds, and that a light effect moves its intensity linearly. Each test builds its
 * objects through NewSky or NewLight, or from a prefab held in memory, then advances time by hand
 * and compares positions or intensities with values worked out from speed and time. A sky has no
 * clouds before the first step, so tests that look at clouds step the host first.
 */
using System.Numerics;
using Engine;
using Tarn.Game.World.Lights;
using Tarn.Game.World.Skies;

namespace Game.Tests.Game.World.Skies;

/// <summary>Clouds and the pulsing light on a headless host stepped in tenths of a second; the shared generator is seeded.</summary>
public sealed class SkyTests : IDisposable
{
    private const float Frame = 0.1f;

    /// <summary>
    /// The drift ends carry no height, because the sky gives each cloud its height from the
    /// anchors.
    /// </summary>
    private const string CloudTemplate = """
        [{"name": "Cloud", "components": [
          {"type": "SpriteRenderer", "id": "look"},
          {"type": "Cloud", "fields": {"_spriteRenderer": {"ref": "look"}, "_from": {"x": 5, "z": 1}, "_to": {"x": -5}}}
        ]}]
        """;

    /// <summary>
    /// Speed 0.3 times factor 0.5 gives 0.15 units a second, and the left bound lies just past zero
    /// so that a short run reaches it.
    /// </summary>
    private const string SlowCloudTemplate = """
        [{"name": "SlowCloud", "components": [
          {"type": "Cloud", "fields": {"_moveSpeed": 0.3, "_factory": 0.5, "_from": {"x": 5, "y": 2, "z": 1}, "_to": {"x": -0.1}}}
        ]}]
        """;

    private readonly HeadlessHost host = new(new HeadlessHostOptions
    {
        Content = new MemoryContentProvider()
            .Add("Prefabs/Cloud.prefab.json", CloudTemplate)
            .Add("Prefabs/SlowCloud.prefab.json", SlowCloudTemplate),
        RandomSeed = 7,
    });

    /// <summary>
    /// Field initialisers run top to bottom, so the host is up before these sprites are created.
    /// </summary>
    private readonly Sprite[] sprites = [Sprite("Puff"), Sprite("Streak")];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCountOfCloudsStaysWithinItsBounds_AndEachCloudStandsInTheBand()
    {
        var counts = new HashSet<int>();
        for (var seed = 1; seed <= 30; seed++)
        {
            // Reseeding per pass replaces the host's seed 7, so every pass draws a different but
            // repeatable sky.
            Engine.Random.InitState(seed);
            var sky = NewSky(3, 5);
            host.Step(Frame);
            counts.Add(sky.Clouds.Count);
            foreach (var cloud in sky.Clouds)
            {
                Assert.InRange(cloud.transform.position.Y, 1f, 3f);
                Assert.InRange(cloud.transform.position.X, -5f, 5f);
                Assert.InRange(cloud.Factor, 0.5f, 1f);
                // Both drift ends share the cloud's own height, so the drift is purely horizontal.
                Assert.Equal((cloud.transform.position.Y, cloud.transform.position.Y), (cloud.From.Y, cloud.To.Y));
                Assert.Contains(cloud.Sprite, sprites);
                Assert.Equal(0.3f, cloud.MoveSpeed);
            }

            EngineObject.Destroy(sky.sceneObject);
        }

        // Over the thirty seeds each count must turn up, which shows that the upper bound 5 is
        // inclusive.
        Assert.Equal([3, 4, 5], counts.Order());
    }

    [Fact]
    public void ACloudOfFactorHalfDriftsAtHalfTheSkySpeed_AndWrapsToItsRightBound()
    {
        var cloud = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/SlowCloud")!)!;
        cloud.transform.position = new Vector3(0.3f, 2f, 1f);

        // After 1 s the cloud has moved 0.15 left, from 0.3 to 0.15. Sixteen more frames make 2.6
        // s and 0.39 units, so it stands at -0.09, still short of the bound at -0.1. The next
        // frame would reach -0.105 and puts it at the right bound instead.
        host.StepFrames(10, Frame);
        Assert.Equal(0.15f, cloud.transform.position.X, 4);
        host.StepFrames(16, Frame);
        Assert.Equal(-0.09f, cloud.transform.position.X, 4);
        host.Step(Frame);

        Assert.Equal(new Vector3(5f, 2f, 1f), cloud.transform.position);
    }

    [Fact]
    public void SpeedZeroStopsEveryCloud_AndTheSpeedBackResumesEachAtItsOwnFactor()
    {
        var sky = NewSky(4, 4);
        sky.ChangeCloudSpeed(0.6f);
        host.Step(Frame);
        Assert.Equal(0.6f, sky.Clouds[0].MoveSpeed);

        sky.ChangeCloudSpeed(0f);
        var stopped = Positions(sky);
        host.StepFrames(5, Frame);
        Assert.Equal(stopped, Positions(sky));

        sky.ChangeCloudSpeed(0.3f);
        host.StepFrames(5, Frame);
        for (var i = 0; i < sky.Clouds.Count; i++)
        {
            // Five frames are 0.5 s, so a cloud of factor 0.8 moves 0.3 * 0.5 * 0.8 = 0.12 to the
            // left. The subtraction holds only while no cloud wraps during these frames.
            Assert.Equal(0.3f * 0.5f * sky.Clouds[i].Factor, stopped[i] - sky.Clouds[i].transform.position.X, 4);
        }
    }

    /// <summary>
    /// The play count counts one-way passes: 2 means one rise and one fall, so that light rests at
    /// 0.2 from 6 s on while the endless one is back at 1 after 9 s.
    /// </summary>
    public static TheoryData<string, bool, int, float[]> Pulses => new()
    {
        // Seconds 1.5, 3, 4.5, 6, 9: up in 3 s, down in 3 s, again.
        { "endless", true, -1, [0.6f, 1f, 0.6f, 0.2f, 1f] },
        { "two back and forth", false, 2, [0.6f, 1f, 0.6f, 0.2f, 0.2f] },
    };

    [Theory]
    [MemberData(nameof(Pulses))]
    public void ALightPulsesLinearlyBetweenItsIntensities(string pulse, bool loop, int playCount, float[] expected)
    {
        var effect = NewLight(loop, playCount);
        var seen = new List<float>();
        foreach (var seconds in new[] { 1.5f, 1.5f, 1.5f, 1.5f, 3f })
        {
            // Rounding comes before the cast because a cast alone would drop a frame if the
            // quotient fell just below a whole number.
            host.StepFrames((int)MathF.Round(seconds / Frame), Frame);
            seen.Add(MathF.Round(effect.light2D!.intensity, 3));
        }

        Assert.True(expected.SequenceEqual(seen), $"{pulse}: {string.Join(", ", seen)}");
    }

    [Fact]
    public void BeginDuringAPulseStartsAgainFromWhereTheLightStands_AndStopKeepsIt()
    {
        var effect = NewLight(loop: true, playCount: -1);
        host.StepFrames(15, Frame);
        Assert.Equal(0.6f, effect.light2D!.intensity, 3);

        // The restart runs from 0.6 to 1 over a full 3 s, so 1.5 s later the light is at 0.8.
        // Starting from 0.2 would give 0.6, and carrying on with the old pulse would give 1.
        effect.Begin();
        host.StepFrames(15, Frame);
        Assert.Equal(0.8f, effect.light2D.intensity, 3);
        effect.Stop();
        effect.Stop();
        host.StepFrames(10, Frame);

        Assert.Equal(0.8f, effect.light2D.intensity, 3);
        Assert.False(effect.IsRunning);
    }

    [Fact]
    public void AChangeBeforeTheCloudsExistOnlySetsTheSkySpeed_WhichTheNewCloudsTake()
    {
        var sky = NewSky(3, 3);
        sky.ChangeCloudSpeed(0.1f);
        Assert.Empty(sky.Clouds);

        host.Step(Frame);

        Assert.All(sky.Clouds, cloud => Assert.Equal(0.1f, cloud.MoveSpeed));
    }

    /// <summary>
    /// The holder stays inactive until the fields are set, because the effect starts on enabling
    /// and must find its range and loop settings by then.
    /// </summary>
    private LightIntensityEffect NewLight(bool loop, int playCount)
    {
        var holder = new SceneObject("Window light");
        holder.SetActive(false);
        var effect = holder.AddComponent<LightIntensityEffect>()!;
        effect.light2D = holder.AddComponent<Light2D>();
        (effect.begin, effect.end, effect.loop, effect.playCount, effect.startOnEnable) = (0.2f, 1f, loop, playCount, true);
        holder.SetActive(true);
        return effect;
    }

    /// <summary>A sky between anchors at heights 1 and 3, not yet started.</summary>
    private Sky NewSky(int min, int max)
    {
        var holder = new SceneObject("Sky");
        var top = new SceneObject("Top");
        top.transform.localPosition = new Vector3(0f, 3f, 0f);
        var bottom = new SceneObject("Bottom");
        bottom.transform.localPosition = new Vector3(0f, 1f, 0f);
        // The sky joins an active holder, so its fields must be filled before the next step, when
        // it makes its clouds.
        var sky = holder.AddComponent<Sky>()!;
        sky.cloudPrefab = Resources.Load<SceneObject>("Prefabs/Cloud")!.GetComponent<Cloud>();
        sky.cloudRoot = holder.transform;
        sky.cloudSprites = sprites;
        (sky.cloudCountMin, sky.cloudCountMax, sky.cloudAnchorTop, sky.cloudAnchorBottom) = (min, max, top.transform, bottom.transform);
        return sky;
    }

    private static List<float> Positions(Sky sky) => sky.Clouds.Select(cloud => cloud.transform.position.X).ToList();

    private static Sprite Sprite(string name)
    {
        // The type needs its namespace here because this method has the same name and would hide
        // it.
        var sprite = Engine.Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }
}
