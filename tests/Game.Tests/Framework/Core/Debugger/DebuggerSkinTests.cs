/*
 * Checks that the debugger window draws with the skin found in the resources, and that it falls
 * back to the default skin without logging when there is none. Both tests draw two frames through
 * a GuiDriver and inspect the style recorded with the window.
 */
using Engine;
using Tarn.Framework.Core.Debugger;

namespace Game.Tests.Framework.Core.Debugger;

public sealed class DebuggerSkinTests
{
    [Fact]
    public void TheShippedSkinLoadsItsStylesAndTheDebuggerDrawsWithIt()
    {
        using var gui = new GuiDriver();
        new SceneObject("Debugger").AddComponent<TarnDebugger>();

        gui.Host.StepFrames(2);

        var skin = Resources.Load<GuiSkin>(TarnDebugger.SkinName)!;
        // Asked for as "Box" but named "box", so the style lookup has to ignore case.
        Assert.Equal(("box", 26), (skin.GetStyle("Box").name, skin.GetStyle("Box").fontSize));
        Assert.True(skin.GetStyle("horizontalScrollbar").fixedHeight > 0f);
        Assert.True(skin.GetStyle("verticalScrollbar").fixedWidth > 0f);
        Assert.Same(skin.window, gui.Recorder.Of(GuiDrawKind.Window).Single().Style);
        Assert.Empty(gui.Host.Log.Errors);
    }

    [Fact]
    public void WithoutTheSkinTheDefaultSkinServesQuietly()
    {
        // An empty content provider leaves no skin to load.
        using var gui = new GuiDriver(new HeadlessHostOptions { Content = new MemoryContentProvider() });
        new SceneObject("Debugger").AddComponent<TarnDebugger>();

        gui.Host.StepFrames(2);

        var window = gui.Recorder.Of(GuiDrawKind.Window).Single();
        Assert.Equal("window", window.Style.name);
        // A font size of 0 tells the default style from a skin that sets its own size.
        Assert.Equal(0, window.Style.fontSize);
        Assert.Empty(gui.Host.Log.Errors);
        Assert.Empty(gui.Host.Log.Warnings);
    }
}
