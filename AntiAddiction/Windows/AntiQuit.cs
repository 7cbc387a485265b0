using Engine;

namespace Tarn.AntiAddiction.Windows;

/// <summary>How the module stops play: it asks the platform to quit, and says so in the log.</summary>
internal static class AntiQuit
{
    private const string Quitting = "关闭游戏";

    public static void Application()
    {
        Log.Info(Quitting);
        Engine.Application.Quit();
    }
}
