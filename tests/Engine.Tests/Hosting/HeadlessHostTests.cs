/*
 * Checks the headless host itself: the options it hands to the engine, the fake platform it sets
 * up, its frame stepping, and what it leaves behind when disposed. Each test creates its own host
 * instead of deriving from HostFixture, since options have to be given at construction and some
 * tests need two hosts in turn. The engine's static classes, such as Application and Time, answer
 * for the current host, so they are read while that host is alive.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine;
using Random = Engine.Random;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void TheHostHandsInTheProductAndTheProgramAssemblies_TheEngineNamesNeither()
    {
        var program = ProgramWith("Lake.Data.Mooring");
        // The assembly exists already, but no host has been given it. This shows that the later
        // lookup succeeds because of ProgramAssemblies.
        Assert.Null(TypeRegistry.Find("Lake.Data.Mooring", out _));

        using var host = new HeadlessHost(new HeadlessHostOptions
        {
            ProductName = "Lake",
            CompanyName = "Shore",
            Identifier = "org.shore.lake",
            ProgramAssemblies = [program],
        });

        Assert.Equal(("Lake", "Shore", "org.shore.lake"), (Application.productName, Application.companyName, Application.identifier));
        // The short name is enough to find the type, without its namespace.
        Assert.Same(program.GetType("Lake.Data.Mooring"), TypeRegistry.Find("Mooring", out _));
        // Services made without a host have an empty product name, and asking them for the data
        // path must fail with a message that names the missing setting.
        var unnamed = new ApplicationServices();
        Assert.Equal(string.Empty, unnamed.ProductName);
        Assert.Contains("ProductName", Assert.Throws<InvalidOperationException>(() => unnamed.PersistentDataPath).Message);
    }

    /// <summary>A program assembly made for the test, holding one serialisable record.</summary>
    private static Assembly ProgramWith(string recordName)
    {
        // The random suffix gives each call a distinct assembly name, and Run access keeps the
        // assembly in memory.
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Lake" + Guid.NewGuid().ToString("N")), AssemblyBuilderAccess.Run);
        var record = assembly.DefineDynamicModule("Lake").DefineType(recordName, TypeAttributes.Public | TypeAttributes.Sealed);
        record.SetCustomAttribute(new CustomAttributeBuilder(typeof(SerializableAttribute).GetConstructor(Type.EmptyTypes)!, []));
        record.DefineDefaultConstructor(MethodAttributes.Public);
        // The type must be completed here, or the assembly could not return it by name later.
        record.CreateType();
        return assembly;
    }

    [Fact]
    public void Options_SetTheFakePlatform()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarn-options-" + Guid.NewGuid().ToString("N"));
        // One minute before midnight on a leap day, so two minutes carry the clock into the next
        // month.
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
            // Ten frames must not move the wall clock: it reads exactly two minutes past the
            // start, which is what Advance added.
            host.StepFrames(10);
            Assert.Equal(start.AddMinutes(2), Clock.Now);
            Assert.Equal((1280, 720), (Screen.width, Screen.height));
            Assert.True(Application.isMobile);
            Assert.Equal(SystemLanguage.Chinese, Application.systemLanguage);
            Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
            Assert.Equal(Path.GetFullPath(folder), Application.persistentDataPath);
            Assert.False(Application.isPlaying);
        }

        // A folder named in the options outlives its host, so the test removes it. Delete without
        // the recursive flag throws unless the folder is empty, so the host must have left nothing
        // in it.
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
            // Drawn before any frame is stepped, as in the second host below, so both sequences
            // start from the same seed state.
            first = Enumerable.Range(0, 5).Select(_ => Random.Range(0, 1000)).ToArray();
            folder = Application.persistentDataPath;
            Assert.True(Directory.Exists(folder));
            Assert.True(Application.isPlaying);
            Assert.Equal(1920, Screen.width);
            Application.OpenURL("https://example.org/a");
            // The opened address ends up in the host's list, where a test can look for it.
            Assert.Single(host.OpenedUrls.Opened);
        }

        // The folder was the host's own choice here, so disposing the host deletes it.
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
        // One second makes 60 frames, so a default frame lasts a sixtieth of a second.
        Assert.Equal(60, Time.frameCount);

        // Five more frames reach 65, within the limit of ten. The next call never meets its
        // condition, uses up its three frames and returns false, which leaves the count at 68.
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
            // Neither the object nor the frame count of the disposed host may show up in the next
            // one.
            Assert.Null(SceneObject.Find("Leftover"));
            Assert.Equal(0, Time.frameCount);
        }
    }
}
