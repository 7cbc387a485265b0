using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Modules.Audio;
using Tarn.Framework.Modules.UIModule.Backdrop;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Game.Tests.Support;

/// <summary>
/// The window services and the audio system as the launcher builds them, over the shipped content
/// of a <see cref="GameHost"/>: loader, logic manager, an overlay canvas with the window layer, the
/// shipped backdrop and the window manager. Dispose it before the game host.
/// </summary>
public sealed class ShippedScreens : IDisposable
{
    public ShippedScreens()
    {
        Visitor.Loader = new LoaderEngine();
        Visitor.Logic = new LogicManager();
        Visitor.Audio = new AudioSystem();
        var canvas = TestScene.Canvas();
        var layer = new SceneObject("WindowLayer") { layer = Layer.NameToLayer("UI") }.AddComponent<RectTransform>()!;
        layer.SetParent(canvas.transform, false);
        layer.anchorMin = Vector2.Zero;
        layer.anchorMax = Vector2.One;
        layer.sizeDelta = Vector2.Zero;
        var darkModal = new DarkModal();
        Visitor.Logic.CreateAsset(darkModal, Resources.Load<SceneObject>("UI/Common/DarkModal")!, layer);
        Visitor.Window = new WindowManager(layer, darkModal);
    }

    /// <summary>The names of the clips the sound manager's tracks are playing now.</summary>
    public static List<string> PlayingSounds()
    {
        var names = new List<string>();
        foreach (var track in Visitor.Audio!.Sound.AudioPool.ActiveObjects)
        {
            if (track.IsPlaying && track.AudioSource?.clip is { } clip)
            {
                names.Add(clip.name);
            }
        }

        return names;
    }

    public void Dispose()
    {
        Visitor.Window = null;
        Visitor.Logic = null;
        Visitor.Loader = null;
        Visitor.Audio = null;
    }
}
