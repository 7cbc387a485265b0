/*
 * Runs the purchase scene headless and reads its immediate-mode panel through a recorder of drawn
 * texts, which is attached before the scene loads. The test finds the request button by its
 * caption, clicks it, and expects a failure line.
 */
using System.Numerics;
using Engine;
using Samples.Tests.Support;

namespace Samples.Tests.Checks;

/// <summary>The purchase check's scene, run headless: the test panel in the debugger's skin, over a desktop without a store.</summary>
public sealed class PurchaseCheckTests : IDisposable
{
    private readonly HeadlessHost host = SamplesContent.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePanelDrawsInItsSkinAndAProductRequestIsLoggedAsFailedWithoutAStore()
    {
        var recorder = host.RecordGui();
        SceneManager.LoadScene("PurchaseCheck");
        host.StepFrames(2);
        var request = recorder.Find("请求商品列表 / Request products");

        // The rectangle's Y is subtracted from the screen height because the pointer's Y runs the
        // opposite way.
        host.Click(new Vector2(request.Rect.center.X, Screen.height - request.Rect.center.Y));
        host.StepFrames(2);

        Assert.Equal(28, request.Style.fontSize);
        Assert.Contains(recorder.Texts, text => text.StartsWith("商品请求失败 / Product request failed: ", StringComparison.Ordinal));
        Assert.DoesNotContain(recorder.Texts, text => text.StartsWith("买它", StringComparison.Ordinal));
        Assert.Empty(host.Log.Errors);
    }
}
