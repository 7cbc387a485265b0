/*
 * Opens the pick and use effect windows at given screen points and checks which animation plays,
 * where it plays and when the window closes by itself. Open passes the point as an argument object
 * and waits until the window is showing; Anim and Playing then read the position and the current
 * animation from the part called clickAnim. Loading depends on real time while the effects run on
 * the stepped clock, so waits for a template are limited by a stopwatch and effect lengths are
 * measured in stepped seconds.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.UI.Effects;

namespace Game.Tests.Game.UI.Effects;

/// <summary>The shipped pick and use effect windows: one skeletal effect at a screen point, closing itself when it ends.</summary>
public sealed class EffectWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the host with another that carries its own template.
    /// </summary>
    private ScreenHost screens = new(withShippedContent: true);

    public void Dispose() => screens.Dispose();

    [Fact]
    public void APickPlaysClick2OnceAtItsPoint_IgnoresASecondPickMeanwhile_AndClosesAtItsEnd()
    {
        var window = PropPickEffectHandleWindow.Instance;
        Open(window, PropPickEffectHandleArgs.Create(new Vector2(960, 540)));

        Assert.Equal(new Vector2(960, 540), Anim(window).anchoredPosition);
        Assert.Equal(("click2", false), Playing(window));
        // The window is still playing, so this point must be ignored; the anchored position below
        // stays at (960, 540).
        screens.Windows.Open(window, null, PropPickEffectHandleArgs.Create(new Vector2(100, 100)));
        screens.Host.StepSeconds(0.45f);
        Assert.True(window.IsOpen);
        Assert.Equal(new Vector2(960, 540), Anim(window).anchoredPosition);
        // The effect is still open after 0.45 s and must have closed by 0.70 s, so its length is
        // pinned only to that range.
        screens.Host.StepSeconds(0.25f);
        Assert.False(window.IsOpen);

        // After the close a new point is accepted, which shows that a pick is refused only while
        // another is playing.
        Open(window, PropPickEffectHandleArgs.Create(new Vector2(300, 200)));
        Assert.Equal(new Vector2(300, 200), Anim(window).anchoredPosition);
        Assert.Equal(("click2", false), Playing(window));
        Assert.Empty(screens.Host.Log.Warnings);
    }

    [Fact]
    public void APickAndAUseTogether_RunSideBySide_TheUseEndingFirst()
    {
        // Both templates in first, so the two effects start in the same frame however long a load takes.
        var pick = PropPickEffectHandleWindow.Instance;
        var use = PropUseEffectHandleWindow.Instance;
        WaitFor(() => pick.IsPrefabComplete && use.IsPrefabComplete, "The two templates");

        Open(pick, PropPickEffectHandleArgs.Create(new Vector2(400, 300)));
        Open(use, PropUseEffectHandleArgs.Create(new Vector2(1200, 500)));

        Assert.True(pick.IsOpen);
        Assert.Equal(("click", false), Playing(PropUseEffectHandleWindow.Instance));
        Assert.Equal(new Vector2(1200, 500), Anim(PropUseEffectHandleWindow.Instance).anchoredPosition);
        Assert.True(screens.Host.StepUntil(() => !PropUseEffectHandleWindow.Instance.IsOpen));
        // Checked in the very frame in which the use effect was found closed, so the pick must
        // outlast it.
        Assert.True(PropPickEffectHandleWindow.Instance.IsOpen);
        Assert.True(screens.Host.StepUntil(() => !PropPickEffectHandleWindow.Instance.IsOpen));
    }

    /// <summary>
    /// The first graphic names no skeleton data and the second names a skeleton on which "click"
    /// cannot be played; both must end in the same warning.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "UISkeletonGraphic"}""")]
    [InlineData("""{"type": "UISkeletonGraphic", "fields": {"skeletonDataAsset": {"asset": "Skeletons/MenuCar"}}}""")]
    public void AnEffectThatCannotPlay_WarnsOnceAndClosesAtOnce_SoTheNextOneStillOpens(string graphic)
    {
        // The host from the field initializer is released before its replacement is built, since
        // Dispose will only reach the new one.
        screens.Dispose();
        // The given template is used for the window in place of the shipped one. With three dollar
        // signs only triple braces interpolate, so the single and double braces of the JSON stay
        // literal.
        screens = new ScreenHost(
            new Dictionary<string, string>
            {
                ["UI/PropUseEffectHandleWindow.prefab.json"] = $$$"""
                    [{"name": "Effect", "rectTransform": {"anchorMin": {"x": 0, "y": 0}, "anchorMax": {"x": 1, "y": 1}},
                      "components": [{"type": "ReferenceCollector", "fields": {"data": [{"key": "clickAnim", "gameObject": {"ref": "clickAnim"}}]}}],
                      "children": [{"name": "clickAnim", "id": "clickAnim", "rectTransform": {}, "components": [{{{graphic}}}]}]}]
                    """,
            },
            withShippedContent: true);
        var window = PropUseEffectHandleWindow.Instance;

        Open(window, PropUseEffectHandleArgs.Create(new Vector2(10, 10)));
        screens.Host.StepFrames(2);

        Assert.False(window.IsOpen);
        // Comparing the whole list proves a single warning, even though further frames were
        // stepped.
        Assert.Equal([string.Format(PropUseEffectHandleWindow.CannotPlayLine, nameof(PropUseEffectHandleWindow), "click")], screens.Host.Log.Warnings);
        screens.Windows.Open(window, null, PropUseEffectHandleArgs.Create(new Vector2(20, 20)));
        // Checked without stepping a frame, because this effect cannot play either and the window
        // would close again.
        Assert.True(window.IsOpen);
    }

    private void Open(TarnWindow window, IUIParam args)
    {
        screens.Windows.Open(window, null, args);
        WaitFor(() => window.IsShowed, window.GetType().Name + " showing");
    }

    /// <summary>Steps frames until the condition holds; templates load off the main thread, so this waits on real time, not a count of frames.</summary>
    private void WaitFor(Func<bool> condition, string what)
    {
        // A stopwatch rather than a frame count sets the limit, so a load that never finishes
        // fails after 30 s with the name of what was awaited.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), what + " did not happen.");
            screens.Host.Step();
        }
    }

    private static RectTransform Anim(TarnWindow window) => window.GetComponent<RectTransform>("clickAnim")!;

    private static (string Name, bool Loop) Playing(TarnWindow window)
    {
        // Reads track 0 and throws if nothing is playing there. Name and loop flag are returned
        // together so that one assert covers both.
        var entry = window.GetComponent<UISkeletonGraphic>("clickAnim")!.AnimationState!.GetCurrent(0)!;
        return (entry.Animation.Name, entry.Loop);
    }
}
