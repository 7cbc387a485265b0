using System.Numerics;
using Engine;
using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

public sealed class IAPExampleTests : IDisposable
{
    private const string HintsProduct = "com.zizuvedi.tarn.hints3";

    private readonly PurchaseHost purchases = new();
    private readonly RecordingGuiBackend recorder;
    private readonly IAPExample panel;

    public IAPExampleTests()
    {
        purchases.Store.Sells(HintsProduct, "Small hint pack", "¥6.00");
        recorder = purchases.Host.RecordGui();
        panel = new SceneObject("Panel").AddComponent<IAPExample>()!;
        panel.googlePublicKey = PurchaseHost.Key;
        purchases.Host.StepFrames(2);
    }

    public void Dispose() => purchases.Dispose();

    [Fact]
    public void StartingInitialisesTheManagerWithTheKeyAndDrawsTheRequestAndRestoreButtons()
    {
        Assert.Equal((IAPManager.ObjectName, PurchaseHost.Key), (IAPManager.GOName, IAPManager.GooglePublicKey));
        Assert.Equal(GuiDrawKind.Button, recorder.Find("请求商品列表 / Request products").Kind);
        Assert.Equal(GuiDrawKind.Button, recorder.Find("恢复购买 / Restore purchases").Kind);
        Assert.DoesNotContain(recorder.Texts, text => text.Contains(PurchaseHost.Key, StringComparison.Ordinal));
    }

    [Fact]
    public void RequestedProductsTheStoreSellsGetABuyButtonAndABuyIsLogged()
    {
        Click("请求商品列表 / Request products");
        purchases.Host.StepFrames(3);

        Click("买它¥6.00");
        purchases.Host.StepFrames(3);

        Assert.Single(recorder.Texts, text => text.StartsWith("买它", StringComparison.Ordinal));
        Assert.Equal(
            ["请求商品 / Requesting products: 3", "商品列表 / Products: 1", "准备购买 / Buy ready: HintsSmall", "购买结束 / Buy finished: HintsSmall", "购买完成 / Bought: HintsSmall"],
            panel.Logs);
        recorder.Find("购买完成 / Bought: HintsSmall");
    }

    private void Click(string text)
    {
        var rect = recorder.Find(text).Rect;
        purchases.Host.Click(new Vector2(rect.center.X, Screen.height - rect.center.Y));
    }
}
