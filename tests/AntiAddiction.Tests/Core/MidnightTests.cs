/*
 * Starts a twelve-year-old's day just before midnight, moves the clock past it and checks that the
 * play total and time limit are the new day's. The host's clock is eight hours behind the rules'
 * day, so 16:00 on it is midnight.
 */
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Save;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Core;

/// <summary>Midnight during play, against the stand-in: the new day asks for its holiday mode and takes its own rule.</summary>
public sealed class MidnightTests : AntiHostFixture
{
    [Fact]
    public void TheFirstStepAfterMidnightStartsTheDayAndChoosesItsRule()
    {
        AntiSaveDB.BirthDay = "2012-05-01";
        AntiSaveDB.HasAgreePrivacy = true;
        Host.Clock.Now = new DateTime(2025, 3, 14, 15, 59, 50);
        InitAndLoad();
        Engine.StartSystem();
        StepUntil(() => AntiSaveDB.PayYear != 0);
        Assert.Equal(5400, Engine.timeLimitData!.limitAccumulativeValue);
        AntiSaveDB.PlaySeconds = 1200;

        Service.HolidayMode = 3;
        Host.Clock.Now = new DateTime(2025, 3, 14, 16, 0, 10);
        Time.timeScale = 64f;
        // A quarter second at scale 64 counts as 16 seconds of play, so a total of 15 or 16 shows
        // that the old day's 1200 is gone.
        Host.Step(0.25f);
        Time.timeScale = 1f;
        StepUntil(() => Service.Received.Count(r => r.Path == AntiServiceServer.HolidayPath) == 2 && Engine.timeLimitData!.limitAccumulativeValue == 60);

        Assert.Equal("2025-03-15", AntiSaveDB.PlayDay);
        Assert.InRange(AntiSaveDB.PlaySeconds, 15, 16);
    }
}
