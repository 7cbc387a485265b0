using System.Net.Http.Headers;
using System.Text;
using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Windows;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Core;

/// <summary>The settings request against the stand-in on real sockets: every way it can fail, with and without a cached reply.</summary>
public sealed class SettingsRequestTests : AntiHostFixture
{
    public enum Cache
    {
        None,
        Good,
        Unreadable,
    }

    /// <summary>
    /// Pairs every ReplyMode with an empty and a good cache, so a mode added to the enum is tested
    /// without a change here and is expected to fail like the rest unless it is Ok. Unreadable text
    /// gets two rows: one where the cache is needed and one where the reply makes it irrelevant.
    /// </summary>
    public static TheoryData<ReplyMode, Cache> Modes()
    {
        var rows = new TheoryData<ReplyMode, Cache>();
        foreach (var mode in Enum.GetValues<ReplyMode>())
        {
            rows.Add(mode, Cache.None);
            rows.Add(mode, Cache.Good);
        }

        rows.Add(ReplyMode.ServerError, Cache.Unreadable);
        rows.Add(ReplyMode.Ok, Cache.Unreadable);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheReplyOrElseTheCacheOrElseTheWarning(ReplyMode mode, Cache cache)
    {
        var cachedText = StoreCache(cache);
        Service.SetMode(AntiServiceServer.SettingsPath, mode);

        // One attempt must raise its end exactly once; the ten extra frames in InitAndLoad give a
        // second raise time to show.
        Assert.Equal(1, InitAndLoad());

        Assert.Single(Service.Received);
        if (mode == ReplyMode.Ok)
        {
            Assert.Equal(1, Engine.settingData!.projectSettingData.aboveAge);
            // The reply is cached word for word, replacing whatever StoreCache put there.
            Assert.Equal(Fixtures.Read(Fixtures.FullSettings, Service.BaseUrl), Preferences.GetString(AntiAddictionSystem.SettingDataCacheKey));
            Assert.Null(ShownWarning());
            return;
        }

        AssertFailedAttempt(cache, cachedText);
    }

    [Theory]
    [InlineData(false, Cache.None)]
    [InlineData(false, Cache.Good)]
    [InlineData(true, Cache.None)]
    [InlineData(true, Cache.Good)]
    public void AnAddressThatCannotBeAskedFailsLikeTheNetwork(bool plainHttpElsewhere, Cache cache)
    {
        var cachedText = StoreCache(cache);
        Setting.isAntiDataUrl = plainHttpElsewhere
            ? "http://anti.tarn.example" + AntiServiceServer.SettingsPath
            : $"http://127.0.0.1:{AntiServiceServer.ClosedPort()}{AntiServiceServer.SettingsPath}";

        Assert.Equal(1, InitAndLoad());

        Assert.Empty(Service.Received);
        AssertFailedAttempt(cache, cachedText);
    }

    [Fact]
    public void TheRequestPostsTheProjectNameAsJsonAndNoReplyReachesTheLog()
    {
        InitAndLoad();

        var request = Assert.Single(Service.Received);
        Assert.Equal(("POST", AntiServiceServer.SettingsPath), (request.Method, request.Path));
        Assert.Equal("application/json", MediaTypeHeaderValue.Parse(request.ContentType).MediaType);
        Assert.Equal("{\"projectName\":\"tarn-test\"}", Encoding.UTF8.GetString(request.Body));
        // The request body is logged, while two marks of the reply, a section name and a contact
        // address, must stay out of the log.
        Assert.Contains(Host.Log.Lines, l => l.Message == "{\"projectName\":\"tarn-test\"}");
        Assert.DoesNotContain(Host.Log.Lines, l => l.Message.Contains("generalSettingData") || l.Message.Contains("help@tarn.example"));
    }

    [Fact]
    public void ASecondRequestThatFailsKeepsTheSettingsOfTheFirst()
    {
        InitAndLoad();
        Service.SetMode(AntiServiceServer.SettingsPath, ReplyMode.Garbage);

        InitAndLoad();

        // By now the first reply is also in the cache, so memory and cache both give aboveAge 1.
        Assert.Equal(1, Engine.settingData!.projectSettingData.aboveAge);
        Assert.Null(ShownWarning());
    }

    private string? StoreCache(Cache cache)
    {
        var text = cache switch
        {
            Cache.Good => Fixtures.Read(Fixtures.SparseSettings, Service.BaseUrl),
            Cache.Unreadable => "<html>not settings</html>",
            _ => null,
        };
        // With no text the key stays absent, which AssertFailedAttempt compares as null.
        if (text is not null)
            Preferences.SetString(AntiAddictionSystem.SettingDataCacheKey, text);
        return text;
    }

    /// <summary>A failed attempt leaves the cache as it was, runs on it when it reads, and otherwise warns.</summary>
    private void AssertFailedAttempt(Cache cache, string? cachedText)
    {
        Assert.Equal(cachedText, Preferences.HasKey(AntiAddictionSystem.SettingDataCacheKey) ? Preferences.GetString(AntiAddictionSystem.SettingDataCacheKey) : null);
        if (cache == Cache.Good)
        {
            // 2 comes from the sparse fixture, which shows that the cache was read.
            Assert.Equal(2, Engine.settingData!.projectSettingData.aboveAge);
            Assert.Null(ShownWarning());
        }
        else
        {
            Assert.Null(Engine.settingData);
            Assert.Equal(AddictionWarningWindow.FailSettingsText, ShownWarning());
        }
    }
}
