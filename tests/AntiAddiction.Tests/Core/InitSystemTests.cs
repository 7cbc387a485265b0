using AntiAddiction.Tests.Support;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.UI;

namespace AntiAddiction.Tests.Core;

/// <summary>What <c>InitSystem</c> does before and instead of starting: its guards, the record it keeps and its second run.</summary>
public sealed class InitSystemTests : AntiHostFixture
{
    public enum Guard
    {
        NotPackaged,
        NoProjectName,
    }

    [Theory]
    [InlineData(Guard.NotPackaged, "构建时不启用")]
    [InlineData(Guard.NoProjectName, "请填写项目名称AntiSetting.projectName(需要先在公司后台注册)")]
    public void AGuardLeavesTheModuleUninitialisedAndSendsNothing(Guard guard, string line)
    {
        // Each case breaks one setting and leaves the other as the fixture set it, so the logged
        // line tells which guard stopped the start.
        if (guard == Guard.NotPackaged)
            Setting.packagingEnabled = false;
        else
            Setting.projectName = "";

        Engine.InitSystem(null, "u1", null);
        Host.StepFrames(30);

        Assert.False(Engine.HasInit);
        Assert.Contains(Host.Log.Lines, l => l.Message == line);
        Assert.Null(Engine.AntiUILayer);
        Assert.Empty(Service.Received);
        Assert.False(AntiAddictionSystem.IsBusy);
    }

    /// <summary>
    /// Without a record the argument is the user id and the design width is 1920; with one, u1
    /// replaces u2 and its devWidth of 1280 reaches the canvas scaler.
    /// </summary>
    [Theory]
    [InlineData("u2", null, "u2", 1920f)]
    [InlineData("u2", "u1", "u1", 1280f)]
    public void TheGivenRecordsUserIdWinsOverTheArgument(string argument, string? recordUserId, string expected, float designWidth)
    {
        Setting.isOfflineMode = true;
        var record = recordUserId is null ? null : new AntiData { userId = recordUserId, devWidth = 1280, devHeight = 720 };

        Engine.InitSystem(null, argument, record);

        Assert.True(Engine.HasInit);
        Assert.Equal(expected, Engine.UserId);
        var canvas = Engine.AntiUILayer!.parent!.sceneObject;
        Assert.Equal(designWidth, canvas.GetComponent<CanvasScaler>()!.referenceResolution.X);
    }

    [Fact]
    public void ASecondInitOnlyRequestsTheSettingsAgain()
    {
        InitAndLoad();
        var layer = Engine.AntiUILayer;
        InitAndLoad();

        Assert.Contains("已经初始化过了", Host.Log.Errors);
        // Each init accounts for one settings request, while the layer stays the same object.
        Assert.Equal(2, Service.Received.Count(r => r.Path == Tools.AntiServiceStandIn.AntiServiceServer.SettingsPath));
        Assert.Same(layer, Engine.AntiUILayer);
    }

    [Fact]
    public void ASecondInitOfflineSendsNothing()
    {
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);
        var layer = Engine.AntiUILayer;
        Engine.InitSystem(null, "", null);
        Host.StepFrames(30);

        Assert.Empty(Service.Received);
        Assert.Same(layer, Engine.AntiUILayer);
    }

    [Fact]
    public void WithoutTheCanvasTemplateTheModuleStaysUninitialised()
    {
        // An empty provider holds no AntiCanvas template, so the init fails on it even offline.
        Restart(options => options.Content = new MemoryContentProvider());
        Setting.isOfflineMode = true;

        Engine.InitSystem(null, "", null);

        Assert.False(Engine.HasInit);
        Assert.Contains("未找到预制:AntiCanvas", Host.Log.Errors);
    }

    [Fact]
    public void TheEngineIsKeptOnItsOwnObjectAndRenewedInANewRun()
    {
        // Held in a local, since Instance gives another object after Restart.
        var first = Engine;

        Assert.Equal("AntiAddictionSystem", first.sceneObject.name);
        Assert.Same(first, AntiAddictionSystem.Instance);
        Restart(_ => { });
        Assert.NotSame(first, AntiAddictionSystem.Instance);
        Assert.False(AntiGUIControl.IsWindowShow("AntiAddictionWarningWindow"));
    }
}
