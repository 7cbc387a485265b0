/*
 * Loads each sound found under "Audios/" beside the executable, one test case per file, and checks
 * that its length is plausible and its samples stay short of full scale.
 */
namespace Engine.Tests.Audio;

public sealed class ShippedSoundTests : HostFixture
{
    public static TheoryData<string> ShippedSounds()
    {
        var data = new TheoryData<string>();
        foreach (var file in FolderContentProvider.BesideExecutable().EnumerateFiles().Where(path => path.StartsWith("Audios/")))
            data.Add(file);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedSounds))]
    public void EveryShippedSoundDecodesWithoutClipping(string file)
    {
        Host.Context.UseContent(FolderContentProvider.BesideExecutable());

        // Resources are loaded by path without extension.
        var clip = Resources.Load<AudioClip>(Path.ChangeExtension(file, null))!;

        Assert.InRange(clip.length, 0.02f, 60f);
        Assert.All(clip.AcquireData()!.Samples, sample => Assert.InRange(sample, -0.99f, 0.99f));
    }
}
