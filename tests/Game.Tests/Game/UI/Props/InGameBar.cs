using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Pools;
using Tarn.Framework.Modules.Audio.Tracks;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Game.Core.Flows;
using Tarn.Game.UI.Props;
using Tarn.Game.UI.Views;

namespace Game.Tests.Game.UI.Props;

/// <summary>
/// The shipped game entered into "Level_A1" over a prepared backpack, with the in-game view shown,
/// and the parts of its backpack bar and pop-ups as a player sees them. Dispose it at the end of
/// each test; over a game of the caller's, disposing leaves that game to the caller.
/// </summary>
public sealed class InGameBar : IDisposable
{
    private readonly bool ownsGame;

    /// <summary>The bar of a game the caller booted and brought into the in-game view.</summary>
    public InGameBar(BootedGame game) => Game = game;

    public InGameBar(params string[] props)
    {
        ownsGame = true;
        Game = new BootedGame(new PreparedSave { Props = props, Levels = ["Level_A1"] }.WriteTo);
        try
        {
            Game.WaitUntil(() => Game.Flow is FlowTeach && TeachView.Instance.IsShowed, "The tutorial");
            Visitor.Flow.Change<FlowMainGame>();
            Game.WaitForScene("Level_A1", MainView.Instance);
            if (props.Length > 0)
            {
                WaitForIcon(props[0]);
            }
        }
        catch
        {
            // A test whose fixture fails to come up is never disposed: the game goes now, or its hub
            // slots would stay filled and every later boot would hang in its login.
            Game.Dispose();
            throw;
        }
    }

    public BootedGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public PropBarLogic Bar => MainView.Instance.Bar!;

    public PropPopGroupLogic Pops => MainView.Instance.PropPops!;

    public SceneObject Area => Part<RectTransform>("PropArea").sceneObject;

    public Image Icon => Part<Image>("PropArea/Frame/icon");

    public Image Hand => Part<Image>("PropArea/hand");

    public TarnUIButton Arrow(string name) => Part<TarnUIButton>("PropArea/" + name);

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Text(string key) => Visitor.Localization.GetLocalization(key)!;

    /// <summary>Whether the slot shows the icon "Icon/Prop/" + <paramref name="icon"/>.</summary>
    public bool Shows(string icon) => Icon.sprite?.texture is { } texture && ReferenceEquals(texture, Resources.Load<Texture2D>("Icon/Prop/" + icon));

    public void WaitForIcon(string icon) => Game.WaitUntil(() => Shows(icon), "The icon " + icon + " in the bar");

    /// <summary>How many sounds <paramref name="act"/> starts, and the clips playing right after it.</summary>
    public (int Started, List<string> Playing) Sounds(Action act)
    {
        var started = 0;
        TemplatePool<SoundTrack>.SpawnEvent count = (_, _) => started++;
        var pool = Visitor.Audio!.Sound.AudioPool;
        pool.OnObjectSpawn += count;
        act();
        pool.OnObjectSpawn -= count;
        return (started, ShippedScreens.PlayingSounds());
    }

    public void Dispose()
    {
        if (ownsGame)
        {
            Game.Dispose();
        }
    }

    private static T Part<T>(string path) where T : class =>
        MainView.Instance.GetComponent<T>(path) ?? throw new InvalidOperationException("No " + typeof(T).Name + " at " + path);
}
