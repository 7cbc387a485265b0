using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

[Collection("Engine")]
public class VisitorSettingsTests : IDisposable
{
    private readonly CapturingLogSink log = new();

    public VisitorSettingsTests()
    {
        var context = EngineContext.Activate(new EngineContext());
        context.UseContent(new MemoryContentProvider());
        context.LogSinks.Add(log);
    }

    public void Dispose() => EngineContext.Activate(new EngineContext());

    [Fact]
    public void AMissingSettingsAssetIsReportedOnEveryRead()
    {
        Assert.Null(Visitor.Settings);
        Assert.Null(Visitor.Settings);

        Assert.Equal(["项目未设置TarnSetting", "项目未设置TarnSetting"], log.Errors);
    }
}
