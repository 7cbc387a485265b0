/*
 * Checks when FullSizeFitter sets its rectangle to the root canvas size plus its margin, and that
 * it leaves the rectangle alone while no adaptation module exists. Adaption fills the static
 * Visitor slots with a logic manager and a module built on a root camera and canvas, and Fitter
 * makes a panel with a known starting size. Tests that expect fitting call Adaption before Fitter;
 * Dispose empties the slots again.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Adaption;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.UIModule.Layout;
using static Tarn.Framework.Modules.UIModule.Layout.FullSizeFitter;

namespace Game.Tests.Framework.UIModule.Layout;

/// <summary>The full-size fitter on a 1920 x 1080 root canvas: when each condition sizes it, and nothing before the adaptation module.</summary>
[Collection("Engine")]
public sealed class FullSizeFitterTests : IDisposable
{
    /// <summary>
    /// Differs from every fitted size, so an untouched rectangle can be told from a fitted one.
    /// </summary>
    private static readonly Vector2 Unfitted = new(10f, 10f);

    private readonly HeadlessHost host = new(new HeadlessHostOptions
    {
        Content = new MemoryContentProvider().Add("TarnSetting.asset.json", "{}"),
    });

    public void Dispose()
    {
        // The slots are static and outlive the test; a module left here would break the test that
        // needs none.
        Visitor.Adaption = null;
        Visitor.Logic = null;
        host.Dispose();
    }

    /// <summary>The sizes after the start, after a margin change and a frame, and at once after the margin changed again and the fitter was switched off and on.</summary>
    [Theory]
    [InlineData(ExcuteCondition.onStart, 1940f, 1940f, 1940f)]
    [InlineData(ExcuteCondition.onEnable, 1940f, 1940f, 1960f)]
    [InlineData(ExcuteCondition.onUpdate, 1940f, 1950f, 1950f)] // the new margin waits for the next frame
    public void EachConditionFitsTheRectangleToTheRootCanvasPlusTheMargins(ExcuteCondition condition, float started, float nextFrame, float reEnabled)
    {
        // Widths are 1920 plus the margin: 1940 at the initial 20, 1950 at 30, 1960 at 40. onStart
        // ignores both changes, onEnable picks up 40 when switched back on, and onUpdate picks up
        // 30 in the following frame.
        Adaption();
        var fitter = Fitter(condition);

        host.Step();
        var afterStart = Size(fitter);
        fitter.expandX = 30f;
        host.Step();
        var afterFrame = Size(fitter);
        fitter.expandX = 40f;
        fitter.enabled = false;
        fitter.enabled = true;

        Assert.Equal(new Vector2(started, 1080f), afterStart);
        Assert.Equal(new Vector2(nextFrame, 1080f), afterFrame);
        Assert.Equal(new Vector2(reEnabled, 1080f), Size(fitter));
    }

    [Theory]
    [InlineData(ExcuteCondition.onStart)]
    [InlineData(ExcuteCondition.onEnable)]
    [InlineData(ExcuteCondition.onUpdate)]
    public void BeforeTheAdaptationModuleExistsTheSizeIsLeftAlone(ExcuteCondition condition)
    {
        var fitter = Fitter(condition);

        host.StepFrames(3);
        // A direct call skips the condition, so this covers the missing module for UpdateSize
        // itself as well.
        fitter.UpdateSize();

        Assert.Equal(Unfitted, Size(fitter));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void FittingEveryFrameToAnUnchangedCanvasAllocatesNothing()
    {
        Adaption();
        var fitter = Fitter(ExcuteCondition.onUpdate);
        // The first fit happens before measuring, so one-time work does not count towards the
        // allocations.
        host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 50; frame++)
        {
            fitter.UpdateSize();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(1940f, 1080f), Size(fitter));
    }

    private static void Adaption()
    {
        Visitor.Logic = new LogicManager();
        var camera = new SceneObject("RootCamera").AddComponent<Camera>()!;
        var canvas = new SceneObject("RootCanvas").AddComponent<Canvas>()!;
        canvas.sceneObject.AddComponent<CanvasScaler>();
        Visitor.Adaption = AdaptionModule.Create(camera, canvas);
    }

    /// <summary>
    /// The panel stays inactive until the condition and margin are set; otherwise onEnable would
    /// run with default values.
    /// </summary>
    private static FullSizeFitter Fitter(ExcuteCondition condition)
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        var rect = panel.AddComponent<RectTransform>()!;
        rect.sizeDelta = Unfitted;
        var fitter = panel.AddComponent<FullSizeFitter>()!;
        fitter.excuteCondition = condition;
        fitter.expandX = 20f;
        panel.SetActive(true);
        return fitter;
    }

    /// <summary>
    /// The cast holds because Fitter gives the panel a RectTransform.
    /// </summary>
    private static Vector2 Size(FullSizeFitter fitter) => ((RectTransform)fitter.transform).sizeDelta;
}
