/*
 * Checks that an atomic write clears out temporary files left by earlier interrupted writes to the
 * same target. The test plants leftovers next to unrelated files, writes the target twice, and
 * compares the folder's contents with what should remain.
 */
namespace Engine.Tests.Platform;

[Collection("Engine")]
public sealed class AtomicFileTests : IDisposable
{
    private readonly PlatformFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private string PathOf(string name) => Path.Combine(fixture.Folder, name);

    [Fact]
    public void AWriteSweepsTheTemporaryFilesThatKilledWritesOfItsTargetLeft()
    {
        // What a process killed between creating and renaming its temporary file leaves behind.
        string[] stale = ["savedata.sav.0f3c9a1e5b7d4c2a8e6f0b1d3c5a7e9f.tmp", "savedata.sav.tmp", "savedata.sav.x.tmp"];
        // Near misses that must survive: another target's temporary file, a name not ending in
        // .tmp, and one that merely contains the target's name.
        string[] others = ["settings.sav.0f3c9a1e5b7d4c2a8e6f0b1d3c5a7e9f.tmp", "savedata.sav.bak", "old.savedata.sav.1.tmp"];
        foreach (var name in stale.Concat(others))
        {
            File.WriteAllText(PathOf(name), "left over");
        }

        AtomicFile.WriteAllText(PathOf("savedata.sav"), "{}");
        // The second write covers replacing a target that already exists.
        AtomicFile.WriteAllText(PathOf("savedata.sav"), "{\"a\":\"1\"}");

        // Directory.GetFiles promises no order, so both sides are sorted.
        Assert.Equal(
            others.Append("savedata.sav").Order(StringComparer.Ordinal),
            Directory.GetFiles(fixture.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("{\"a\":\"1\"}", File.ReadAllText(PathOf("savedata.sav")));
    }
}
