using System.Numerics;
using Engine;
using Game.Tests.Framework.UIModule;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tools.SoundGenerator;

namespace Game.Tests.Game.MiniGames.Kit;

/// <summary>
/// A pointer scene over content of its own: the kit pieces a test writes as scene objects, loaded as
/// a scene (so their validate notice runs), and the sounds "tick" and "click" in the hub's audio
/// system. Each sound is a 20-second clip, so every play stays among the active tracks and
/// <see cref="SoundsPlayed"/> counts them.
/// </summary>
public abstract class KitScene : PointerScene, IDisposable
{
    private const int Rate = 8000;


    /// <summary>How many sounds have played (none ends within a test).</summary>
    protected static int SoundsPlayed => Visitor.Audio!.Sound.AudioPool.ActiveCount;

    /// <summary>
    /// Loads the objects (scene-file entries, comma-separated) as a scene, with the audio system in
    /// the hub, and steps a frame, so they have started; an error logged meanwhile fails the test unless allowed.
    /// </summary>
    protected void Load(string objects, bool allowErrors = false)
    {
        var content = new MemoryContentProvider()
            .Add("TarnSetting.asset.json", "{}")
            .Add("AudioSystemSetting.asset.json", """{"audioParams": [{"audioId": "tick", "audioPath": "long"}, {"audioId": "click", "audioPath": "long"}]}""")
            .Add("Audios/long.wav", WaveWriter.Mono16(new float[Rate * 20], Rate))
            .Add("Scenes/Kit.scene.json", "[" + objects + "]");
        AddContent(content);
        Host.Context.UseContent(content);
        Visitor.GameCenter = GameCenter.Create();
        Visitor.Audio = new AudioSystem();
        SceneManager.LoadScene("Kit", LoadSceneMode.Additive);
        Host.Step();
        Assert.True(allowErrors || !Host.Log.Errors.Any(), string.Join("\n", Host.Log.Errors));
    }

    /// <summary>Adds files a test's scene needs beyond the kit's, such as project settings; nothing by default.</summary>
    protected virtual void AddContent(MemoryContentProvider content)
    {
    }

    /// <summary>The component of the first active object of the name.</summary>
    protected static T Get<T>(string name)
        where T : Component => SceneObject.Find(name)!.GetComponent<T>()!;

    /// <summary>A world point to three places, so float steps compare as written.</summary>
    protected static (float X, float Y, float Z) Rounded(Vector3 point) =>
        (MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));

    /// <summary>Presses at the world point, moves there through the others a frame each, and releases at the last.</summary>
    protected void DragThrough(Vector2 from, params Vector2[] points)
    {
        Host.MoveMouse(ScreenOf(from.X, from.Y));
        Host.PressMouseButton();
        Host.Step();
        foreach (var point in points)
        {
            Host.MoveMouse(ScreenOf(point.X, point.Y));
            Host.Step();
        }

        Host.ReleaseMouseButton();
        Host.Step();
    }

    protected void ClickAt(float x, float y, int button = 0) => Host.Click(ScreenOf(x, y), button);

    public new void Dispose()
    {
        Visitor.Audio = null;
        Visitor.GameCenter = null;
        base.Dispose();
    }
}
