using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Save;

namespace AntiAddiction.Tests.Support;

/// <summary>The rules' clock set by the test (the machine at UTC unless it says otherwise), and players and limits made to order.</summary>
public abstract class LimitsFixture : AntiWindowFixture
{
    /// <summary>UTC+08:00, the rules' zone of the settings asset.</summary>
    protected static readonly TimeSpan RulesOffset = TimeSpan.FromHours(8);

    /// <summary>Puts the rules' clock at <paramref name="rulesTime"/>, the machine being in the zone <paramref name="machineOffset"/>.</summary>
    protected void SetRulesTime(DateTime rulesTime, TimeSpan machineOffset = default)
    {
        Host.Clock.UtcOffset = machineOffset;
        Host.Clock.Now = rulesTime - RulesOffset + machineOffset;
    }

    protected static void Player(string birthday, bool guest = false)
    {
        AntiSaveDB.BirthDay = birthday;
        AntiSaveDB.IsGuest = guest;
    }

    /// <summary>Today's limits: a budget in seconds (0 for none) and an allowed period (none when null).</summary>
    protected static AntiTimeLimitSetting Day(int budget, (int H, int M, int S)? from = null, (int H, int M, int S)? to = null) => new()
    {
        isLimitAccumulative = budget > 0,
        limitAccumulativeValue = budget,
        isLimitTimePeriod = from is not null,
        startTime = Hms(from ?? (0, 0, 0)),
        endTime = Hms(to ?? (23, 59, 59)),
    };

    protected static AntiDate_HMS Hms((int H, int M, int S) time) => new() { hour = time.H, minute = time.M, second = time.S };
}
