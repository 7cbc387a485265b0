namespace Desktop.Tests;

/// <summary>
/// The host runs the skeleton check scene: on the left a skeleton whose start trigger plays "wave"
/// and then loops "idle", on the right one in the "blue" skin under a state machine whose lazy state
/// plays "lazy" between idle loops. Each skeleton's torso is 2 units (200 pixels) wide, its root
/// 1 unit below the middle row and 4 units off the centre; its hand turns at most 60 degrees about
/// the arm, which sits at the torso's top right, so the points sampled beside the arm are the
/// hand's in every pose. The lazy state plays "lazy" as it is entered, which turns the hand down
/// within a quarter second and holds it there until 2.75 s, so its tip is sampled where that pose
/// puts it. Colours are the placeholder-art generator's.
/// </summary>
public sealed class SkeletonPixelTests : IDisposable
{
    // 60 frames at the host's 60 frames a second: about a second, while both skeletons animate.
    private const int Frames = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("tarn-skeleton-pixels-").FullName;

    public static TheoryData<string, int, int, byte, byte, byte> Samples => new()
    {
        { "the waving skeleton's orange torso", 560, 540, 224, 112, 48 },
        { "the waving skeleton's hand, beside its arm", 680, 490, 80, 200, 96 },
        { "the lazy skeleton's torso in the blue skin", 1360, 540, 48, 112, 224 },
        { "the lazy skeleton's hand, beside its arm", 1480, 490, 80, 200, 96 },
        { "the lazy skeleton's hand tip, turned down by the lazy animation", 1495, 551, 80, 200, 96 },
        { "the ground between them", 960, 540, 0, 0, 0 },
    };

    [Fact]
    public async Task TheSkeletonCheckSceneDrawsBothSkeletonsAttachmentsWhereTheirPosesPutThem()
    {
        var shot = await CheckScreenshot.TakeAsync(folder, "SkeletonCheck", Frames);

        var wrong = shot.WrongSamples(Samples);

        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + shot.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
