/*
 * Draws the body of each page in the expanded debug window, using the immediate-mode GUI.
 * TarnDebugger calls the method of the selected page on each pass of that window, so figures are
 * read from the engine anew and a button's action runs inside the pass that reports the press. No
 * state is kept here: the two scrolling pages take their scroll position and return the new one,
 * which the caller must store and hand back. Every group or scroll view opened in a method is
 * closed before it returns, also after a button was pressed.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>The pages of the <see cref="TarnDebugger"/> window, each headed by its title.</summary>
internal static class DebuggerPages
{
    /// <summary>
    /// Doubles as a display text and as the value WithMegabytes compares against, so it has to stay
    /// the same constant the system figures use.
    /// </summary>
    private const string Unknown = SystemInfoServices.Unknown;

    public static void Memory()
    {
        GuiLayout.Label("Memory Information");
        GuiLayout.BeginVertical("Box");
        // Megabytes divides by 1,000,000 in whole numbers, dropping the rest: 1,999,999 bytes
        // shows as 1MB.
        GuiLayout.Label("总内存：" + TarnDebugger.Megabytes(MemoryFigures.reservedBytes));
        GuiLayout.Label("已占用内存：" + TarnDebugger.Megabytes(MemoryFigures.allocatedBytes));
        GuiLayout.Label("空闲中内存：" + TarnDebugger.Megabytes(MemoryFigures.unusedReservedBytes));
        GuiLayout.Label("托管堆内存：" + TarnDebugger.Megabytes(MemoryFigures.managedHeapSizeBytes));
        GuiLayout.Label("托管已占用内存：" + TarnDebugger.Megabytes(MemoryFigures.managedUsedSizeBytes));
        if (GuiLayout.Button("卸载未使用的资源"))
        {
            Resources.UnloadUnusedAssets();
        }

        if (GuiLayout.Button("使用GC垃圾回收"))
        {
            MemoryFigures.CollectGarbage();
        }

        GuiLayout.EndVertical();
    }

    /// <summary>The device's unique identifier is shown in development builds only: it would end up in screenshots.</summary>
    public static Vector2 System(Vector2 scroll)
    {
        GuiLayout.Label("System Information");
        scroll = GuiLayout.BeginScrollView(scroll, Gui.skin.GetStyle("Box"));
        GuiLayout.Label("操作系统：" + SystemInfo.operatingSystem);
        GuiLayout.Label("系统内存：" + WithMegabytes(SystemInfo.systemMemorySize));
        GuiLayout.Label("处理器：" + SystemInfo.processorType);
        GuiLayout.Label("处理器数量：" + SystemInfo.processorCount.ToString(CultureInfo.InvariantCulture));
        GuiLayout.Label("显卡：" + SystemInfo.graphicsDeviceName);
        GuiLayout.Label("显卡类型：" + SystemInfo.graphicsDeviceType);
        GuiLayout.Label("显存：" + WithMegabytes(SystemInfo.graphicsMemorySize));
        GuiLayout.Label("显卡标识：" + SystemInfo.graphicsDeviceID);
        GuiLayout.Label("显卡供应商：" + SystemInfo.graphicsDeviceVendor);
        GuiLayout.Label("显卡供应商标识码：" + SystemInfo.graphicsDeviceVendorID);
        GuiLayout.Label("设备模式：" + SystemInfo.deviceModel);
        GuiLayout.Label("设备名称：" + SystemInfo.deviceName);
        GuiLayout.Label("设备类型：" + SystemInfo.deviceType);
        GuiLayout.Label("设备标识：" + (Application.isDevelopmentBuild ? SystemInfo.deviceUniqueIdentifier : Unknown));
        GuiLayout.EndScrollView();
        return scroll;
    }

    /// <summary>
    /// A null verticalBar, which TarnDebugger passes when its skin was not found, falls back to the
    /// current skin's scrollbar. Engine.Screen is written in full because the plain name means this
    /// method here.
    /// </summary>
    public static Vector2 Screen(Vector2 scroll, GuiStyle? verticalBar)
    {
        GuiLayout.Label("Screen Information");
        scroll = GuiLayout.BeginScrollView(scroll, Gui.skin.GetStyle("Box"), verticalBar ?? Gui.skin.verticalScrollbar);
        GuiLayout.BeginVertical("Box");
        GuiLayout.Label("DPI：" + Engine.Screen.dpi.ToString(CultureInfo.InvariantCulture));
        GuiLayout.Label("分辨率：" + Engine.Screen.currentResolution);
        GuiLayout.EndVertical();
        if (GuiLayout.Button("全屏"))
        {
            var current = Engine.Screen.currentResolution;
            // Flips full screen while keeping the current width and height; the resolution buttons
            // below do the reverse and keep the mode.
            Engine.Screen.SetResolution(current.width, current.height, !Engine.Screen.fullScreen);
        }

        foreach (var resolution in Engine.Screen.resolutions)
        {
            if (GuiLayout.Button(string.Format(CultureInfo.InvariantCulture, "{0}x{1}", resolution.width, resolution.height)))
            {
                Engine.Screen.SetResolution(resolution.width, resolution.height, Engine.Screen.fullScreen);
            }
        }

        GuiLayout.EndScrollView();
        return scroll;
    }

    public static void Quality()
    {
        GuiLayout.Label("Quality Information");
        GuiLayout.BeginVertical("Box");
        var names = Engine.Quality.names;
        var level = Engine.Quality.level;
        // A level outside the list of names shows the unknown text instead of failing on the
        // index.
        var name = level >= 0 && level < names.Count ? names[level] : Unknown;
        // The lowest mark is tested first, so a sole level 0 counts as lowest. With six names,
        // level 0 is lowest, 5 is highest and 3 gets no mark.
        var mark = level <= 0 ? " [最低]" : level >= names.Count - 1 ? " [最高]" : "";
        GuiLayout.Label("图形质量：" + name + mark);
        if (GuiLayout.Button("降低一级图形质量"))
        {
            // The label above is already drawn with the old level, so the change shows on the next
            // pass.
            Engine.Quality.DecreaseLevel();
        }

        if (GuiLayout.Button("提升一级图形质量"))
        {
            Engine.Quality.IncreaseLevel();
        }

        GuiLayout.EndVertical();
    }

    public static void Environment(SceneObject debuggerObject)
    {
        GuiLayout.Label("Environment Information");
        GuiLayout.BeginVertical("Box");
        GuiLayout.Label("项目名称：" + Application.productName);
        GuiLayout.Label("项目ID：" + Application.identifier);
        GuiLayout.Label("项目版本：" + Application.version);
        GuiLayout.Label("Lumen版本：" + Application.engineVersion);
        GuiLayout.Label("公司名称：" + Application.companyName);
        GuiLayout.Space(10f);
        if (GuiLayout.Button("关闭Debugger"))
        {
            // Deactivates the whole object given, not just the window, and no page offers a way to
            // turn it back on.
            debuggerObject.SetActive(false);
        }

        GuiLayout.Space(10f);
        if (GuiLayout.Button("退出程序"))
        {
            Application.Quit();
        }

        GuiLayout.EndVertical();
    }

    /// <summary>
    /// Adds the unit only to a real figure: "2048" becomes "2048MB", while the unknown text stays
    /// bare.
    /// </summary>
    private static string WithMegabytes(string size) => size == Unknown ? Unknown : size + "MB";
}
