/*
 * With a content provider that holds nothing, Visitor.Settings gives null and logs an error on
 * both reads, so a failed load is not remembered silently.
 */
using Engine;
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

public class VisitorSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public VisitorSettingsTests() => host.Context.UseContent(new MemoryContentProvider());

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMissingSettingsAssetIsReportedOnEveryRead()
    {
        Assert.Null(Visitor.Settings);
        Assert.Null(Visitor.Settings);

        Assert.Equal(["项目未设置TarnSetting", "项目未设置TarnSetting"], host.Log.Errors);
    }
}
