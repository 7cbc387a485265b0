/*
 * Runs the achievement operations of Visitor.Social against a RecordingPlatform and a fake
 * settings store. The platform's hooks, the manager's events and the answers to queries all write
 * to one trace list, so a single comparison checks both what happened and in which order. The
 * manager, the save data and the achievement table are process-wide, so the constructor replaces
 * them before a test and Dispose puts them back. The theory feeds scripts to Run, while the other
 * tests call Init themselves to check when a platform is heard.
 */
using System.Globalization;
using Engine;
using Game.Tests.Framework.SaveModule;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Social;

namespace Game.Tests.Framework.Social;

public sealed class SocialManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly InMemoryConfigTexts texts = new(new Dictionary<string, string>
    {
        [AchievementCfg.Resource] = "id,title,lockDesc,unlockDesc,type\n#id,名称,未解锁,解锁,类型\n1,T1,L1,U1,1\n7,T7,L7,U7,1\n",
    });

    private readonly FakeSaveData settings = new();
    private readonly List<string> trace = new();

    public SocialManagerTests()
    {
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        // The old instance has to go before Visitor.Social is read below, or the handlers would be
        // attached to a manager left by an earlier test.
        SocialManager.Internal_ResetInstance();
        // Assigning null discards the current save data; the next read gives a usable object
        // again, whose global store is then replaced by the fake.
        Visitor.SaveData = null;
        Visitor.SaveData.Global = settings;
        var social = Visitor.Social;
        social.On_AchievementUnlockHandle += id => trace.Add("unlock " + id);
        social.On_AchievementProgressHandle += (id, current, max) => trace.Add($"progress {id} {current}/{max}");
        social.On_AchievementResetHandle += () => trace.Add("reset");
    }

    public void Dispose()
    {
        SocialManager.Internal_ResetInstance();
        Visitor.SaveData = null;
        // Disposed before the reload so that the table is read from the regular texts again.
        texts.Dispose();
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        host.Dispose();
    }

    /// <summary>
    /// Steps, separated by ";": "unlock id", "pct id value add|set", "count id current total add|set",
    /// "clean id", "reset", and the queries "is id" and "get id", which write their answer to the trace.
    /// The stored column lists the settings store's values afterwards; the last, the warnings logged.
    /// </summary>
    [Theory]
    [InlineData("is 7; get 7; is 1", "7 locked; 7 at 0; 1 locked", "", 0)]
    [InlineData("unlock 7; is 7", "platform unlock 7; unlock 7; 7 unlocked", "EAchieve_7=100", 0)]
    [InlineData("pct 7 150 set; pct 7 150 set", "platform unlock 7; unlock 7", "EAchieve_7=100", 0)]
    [InlineData("pct 7 40 add; get 7; pct 7 40 add; get 7; pct 7 40 add", "7 at 40; 7 at 80; platform unlock 7; unlock 7", "EAchieve_7=100", 0)]
    [InlineData("count 7 3 10 set; get 7; count 7 1 10 add; get 7",
        "platform show 7 3/10; progress 7 3/10; 7 at 30; platform show 7 4/10; progress 7 4/10; 7 at 40", "EAchieve_7=40", 0)]
    [InlineData("unlock 7; count 7 5 10 set", "platform unlock 7; unlock 7; platform show 7 5/10; progress 7 5/10", "EAchieve_7=100", 0)]
    [InlineData("unlock 7; clean 7; get 7", "platform unlock 7; unlock 7; platform clean 7; 7 at 0", "EAchieve_7=0", 0)]
    [InlineData("unlock 1; pct 7 20 set; reset", "platform unlock 1; unlock 1; platform clean 1; platform clean 7; reset", "EAchieve_1=0 EAchieve_7=0", 0)]
    [InlineData("pct 9 -30 set; get 9; unlock 9; is 9", "9 at -30; platform unlock 9; unlock 9; 9 unlocked", "EAchieve_9=100", 0)]
    [InlineData("count 7 0 0 set; count 7 3 0 add; pct 7 NaN set; pct 7 Infinity add; is 7; get 7", "7 locked; 7 at 0", "", 4)]
    [InlineData("none; unlock 7; is 7; pct 7 50 set; get 7; clean 7; reset", "unlock 7; 7 locked; 7 at 0; reset", "", 0)]
    public void Operations_StoreProgressAndRaiseEvents(string steps, string expectedTrace, string expectedStored, int expectedWarnings)
    {
        // The platform does not report its initialisation finished here, yet operations must reach
        // it. Three adds of 40 give 40, 80 and then 120, which is stored as 100 and unlocks. 3 of
        // 10 stores 30, and adding 1 shows 4/10 and stores 40. A zero total, NaN and Infinity
        // store nothing and log one warning apiece.
        Visitor.Social.Init(new RecordingPlatform(trace), null);
        // Removes the "platform init" line so that the expected traces begin with the first step.
        trace.Clear();

        foreach (var step in steps.Split("; "))
        {
            Run(step.Split(' '));
        }

        Assert.Equal(expectedTrace, string.Join("; ", trace));
        // Sorted by key, as a dictionary promises no order for its entries.
        Assert.Equal(expectedStored, string.Join(" ", settings.Values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}")));
        Assert.Equal(expectedWarnings, host.Log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void APlatformThatFinishesItsInit_HearsTheStoredUnlocksAgainWithoutEvents_AndTheCallbackRunsOnce()
    {
        // 50 is progress but no unlock, so only achievement 7 may be sent to the platform again.
        settings.Values["EAchieve_1"] = "50";
        settings.Values["EAchieve_7"] = "100";
        var platform = new RecordingPlatform(trace);
        var finished = 0;

        Visitor.Social.Init(platform, () => finished++);
        platform.FinishInit();
        // A second finish repeats the stored unlock to the platform but must not run the callback
        // again, hence two unlock lines against a count of 1.
        platform.FinishInit();

        Assert.Equal(["platform init", "platform unlock 7", "platform unlock 7"], trace);
        Assert.Equal(1, finished);
        Assert.Same(platform, Visitor.Social.ActivePlatform);
    }

    [Fact]
    public void AReplacedPlatformFinishingLate_IsNotHeard()
    {
        // A stored unlock gives the replaced platform something to hear, so its absence from the
        // trace is meaningful.
        settings.Values["EAchieve_7"] = "100";
        var old = new RecordingPlatform(trace);
        var finished = new List<string>();
        Visitor.Social.Init(old, () => finished.Add("old"));
        Visitor.Social.Init(new RecordingPlatform(trace), () => finished.Add("new"));

        old.FinishInit();

        Assert.Equal(["platform init", "platform init"], trace);
        // The old callback is dropped with its platform, and the new platform has not finished
        // yet, so neither name is expected.
        Assert.Empty(finished);
    }

    [Fact]
    public void InitWithoutAPlatform_LogsTheError_AndTheServiceRunsWithoutOne()
    {
        // A platform is set first, so the null below has to clear it and not merely leave an empty
        // slot empty.
        Visitor.Social.Init(new DefaultSocialPlatform(), null);

        Visitor.Social.Init(null, null);
        Visitor.Social.UnlockAchievement("7");

        Assert.Contains(SocialManager.NoPlatformLine, host.Log.Errors);
        Assert.Null(Visitor.Social.ActivePlatform);
        // Without a platform the unlock event is still raised, but nothing is stored, so the
        // achievement reads as locked.
        Assert.False(Visitor.Social.IsAchievementUnlocked("7"));
        Assert.Equal(["unlock 7"], trace);
        Assert.Empty(settings.Values);
    }

    private void Run(string[] step)
    {
        var social = Visitor.Social;
        // "reset" and "none" consist of a single word and have no id.
        var id = step.Length > 1 ? step[1] : "";
        switch (step[0])
        {
            case "none":
                social.Init(null, null);
                break;
            case "unlock":
                social.UnlockAchievement(id);
                break;
            case "pct":
                // Only the literal "add" accumulates; any other last word sets the value. The
                // float parse also accepts "NaN" and "Infinity", which the rejection case relies
                // on.
                social.ReportAchievementProgress(id, float.Parse(step[2], CultureInfo.InvariantCulture), step[3] == "add");
                break;
            case "count":
                // The unsigned arguments select the overload that takes a current and a total
                // count.
                social.ReportAchievementProgress(id, uint.Parse(step[2], CultureInfo.InvariantCulture), uint.Parse(step[3], CultureInfo.InvariantCulture), step[4] == "add");
                break;
            case "clean":
                social.CleanAchievement(id);
                break;
            case "reset":
                social.ResetAllAchievement();
                break;
            case "is":
                trace.Add(id + (social.IsAchievementUnlocked(id) ? " unlocked" : " locked"));
                break;
            case "get":
                trace.Add($"{id} at {social.GetAchieveProgress(id).ToString(CultureInfo.InvariantCulture)}");
                break;
            default:
                // A misspelt step fails the test instead of being skipped silently.
                throw new ArgumentException("Unknown step " + step[0]);
        }
    }
}
