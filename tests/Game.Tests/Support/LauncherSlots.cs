using Tarn.Framework.Core;
using Tarn.Framework.Modules.Login;

namespace Tarn.Tests.Support;

/// <summary>
/// Empties the hub slots a launcher fills, so the next test's launcher starts on an empty hub.
/// Shared by the game's and the samples' test fixtures (linked into both projects).
/// </summary>
internal static class LauncherSlots
{
    public static void Clear()
    {
        LoginFlow.Clean();
        Visitor.View = null;
        Visitor.Window = null;
        Visitor.CameraFade = null;
        Visitor.Adaption = null;
        Visitor.Back = null;
        Visitor.Logic = null;
        Visitor.Loader = null;
        Visitor.GameCenter = null;
        Visitor.LoginFlow = null;
        Visitor.Level = null;
        Visitor.Audio = null;
        Visitor.SaveData = null;
        Visitor.SaveSlot = null;
        Visitor.UserData = null;
    }
}
