using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Props;
using Tarn.Game.UI.Props;

namespace Game.Tests.Game.UI.Props;

/// <summary>
/// The shipped prop bar template on an overlay canvas (canvas units are screen pixels), over the
/// game's save in a folder of its own and a prop table of its own: "key", "coin" and "note" used up
/// at their first use, "bell" at its second, all drawn with shipped icons. Icons load through the
/// hub's loader and view manager, which it sets and empties again.
/// </summary>
public sealed class PropBarStage : IDisposable
{
    public const float ItemWidth = 180f;

    private const string Table = """
        ID,NameKey,UIIcon,UsageCount,DescKey
        key,prop_key_name,key,1,prop_key_desc
        coin,prop_coin_name,coin,1,prop_coin_desc
        note,prop_note_name,note,1,prop_note_desc
        bell,prop_bell_name,key,2,prop_bell_desc
        """;

    private readonly GameHost game;

    public PropBarStage(int screenWidth = 1920, int screenHeight = 1080)
    {
        game = new GameHost(screenWidth, screenHeight);
        game.OpenSave();
        using (new InMemoryConfigTexts(new Dictionary<string, string> { [PropCfg.Resource] = Table }))
        {
            PropCfg.Instance.LoadFile(PropCfg.Resource);
        }

        Visitor.Loader = new LoaderEngine();
        Visitor.View = new ViewManager(null);
        Canvas = TestScene.Canvas();
    }

    public HeadlessHost Host => game.Host;

    public Canvas Canvas { get; }

    public PropBar Bar { get; private set; } = null!;

    public PropBarLayout Row => Bar.layout!;

    public static PropManager Props => Visitor.PropMgr;

    /// <summary>Picks the props, then places the bar on the overlay canvas (it starts in the next frame) and waits until every slot shows its icon.</summary>
    public PropBar Place(params string[] picked) => PlaceOn(Canvas, picked);

    /// <summary>As <see cref="Place"/>, on another canvas.</summary>
    public PropBar PlaceOn(Canvas canvas, params string[] picked)
    {
        foreach (var propID in picked)
        {
            Props.PickUpProp(propID);
        }

        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/UI/PropBar")!, canvas.transform)!;
        Bar = copy.GetComponent<PropBar>()!;
        Host.Step();
        WaitForIcons(picked);
        return Bar;
    }

    /// <summary>Steps until the slots of the props show their icons.</summary>
    public void WaitForIcons(params string[] propIDs) =>
        Assert.True(Host.StepUntil(() => propIDs.All(id => Bar.GetPropItem(id)?.Icon?.sceneObject.activeSelf == true)), "The icons did not load.");

    public PropItem Slot(string propID) => Bar.GetPropItem(propID) ?? throw new InvalidOperationException("No slot of " + propID);

    /// <summary>The slots' local x in row order, rounded to a tenth.</summary>
    public float[] Xs() => InRowOrder(item => item.transform.localPosition.X);

    /// <summary>The x of the slots' targets in row order, rounded to a tenth.</summary>
    public float[] TargetXs() => InRowOrder(item => item.TargetPosition.X);

    /// <summary>The icon's alpha, rounded to a hundredth.</summary>
    public float Alpha(string propID) => MathF.Round(Slot(propID).Icon!.color.a, 2);

    /// <summary>The icon's scale along x, rounded to a hundredth.</summary>
    public float IconScale(string propID) => MathF.Round(Slot(propID).Icon!.transform.localScale.X, 2);

    /// <summary>The screen point of the slot's centre: on the overlay canvas world points are screen pixels.</summary>
    public Vector2 ScreenPoint(string propID)
    {
        var centre = Slot(propID).transform.position;
        return new Vector2(centre.X, centre.Y);
    }

    public static float Round(float value) => MathF.Round(value, 1);

    private float[] InRowOrder(Func<LayoutItem, float> read)
    {
        var values = new List<float>();
        for (var i = 0; Row.GetChildItem(i) is { } item; i++)
        {
            values.Add(Round(read(item)));
        }

        return values.ToArray();
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        PropCfg.Instance.LoadFile(PropCfg.Resource);
        Visitor.View = null;
        Visitor.Loader = null;
        game.Dispose();
    }
}
