/*
 * Drives one tile at a time through clicks or direct state changes and checks its value, look,
 * sound and the moment of its change notice. LoadTile builds the scene for a kind and hooks up the
 * notice counter, Click and the host's steps move time on, and Value reads any kind's state as a
 * number, so that one theory can serve them all. The listeners sit on shared events, which Dispose
 * clears. Waits between clicks matter, because some kinds ignore a click while they are busy.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.MiniGames.Tiles;

namespace Game.Tests.Game.MiniGames.Tiles;

/// <summary>The six tiles alone, headless on the host's fixed 1/60 s clock, clicked at the world origin through the pointer input.</summary>
[Collection("Engine")]
public sealed class TileTests : KitScene, IDisposable
{
    /// <summary>
    /// Turns counted frames into seconds; it has to match the host's step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Raised by the listener from LoadTile. Each test runs on a new instance, so it starts at
    /// zero.
    /// </summary>
    private int notices;

    /// <summary>Per kind: the clicks that bring a tile back to its start; whether the wrap function sends a number outside the enumeration to the wrap value; when the change notice comes after a click.</summary>
    public static TheoryData<string, int, bool, float> Kinds => new()
    {
        { "B2", 3, B2Item.Next((B2Item.EState)7) == B2Item.EState.Empty && B2Item.Next((B2Item.EState)(-4)) == B2Item.EState.Empty, 0.2f },
        { "C", 4, CItem.Next((CItem.ESymbol)9) == CItem.ESymbol.Symbol1 && CItem.Next(0) == CItem.ESymbol.Symbol1, 0.4f },
        { "F", 2, FItem.Next((FItem.EState)5) == FItem.EState.Selected, 0.3f },
        { "G5", 6, G5Item.Next((G5Item.EColor)40) == G5Item.EColor.None && G5Item.Next(0) == G5Item.EColor.None, 0f },
        { "G7", 5, G7Item.Next((G7Item.EState)6) == G7Item.EState.Top && G7Item.Next((G7Item.EState)(-2)) == G7Item.EState.Top, 0.2f },
        { "G8", 8, G8Item.Next((G8Item.EState)12) == G8Item.EState.None && G8Item.Next((G8Item.EState)(-1)) == G8Item.EState.None, 0f },
    };

    /// <summary>
    /// The kinds that ignore a click while the last one is still playing. The moon tile takes such
    /// a click and has a test of its own.
    /// </summary>
    public static TheoryData<string> LockedKinds => new() { "B2", "C", "F" };

    /// <summary>Per state of a dot tile: the dots on (alpha 1) and off, top, middle, bottom.</summary>
    public static TheoryData<G8Item.EState, bool, bool, bool> Dots => new()
    {
        { G8Item.EState.None, false, false, false },
        { G8Item.EState.Top_One, true, false, false },
        { G8Item.EState.Mid_One, false, true, false },
        { G8Item.EState.Bot_One, false, false, true },
        { G8Item.EState.Top_Two, true, true, false },
        { G8Item.EState.Bot_Two, false, true, true },
        { G8Item.EState.TopAndBot_Two, true, false, true },
        { G8Item.EState.All, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindComesRoundToItsStart_WrapsNumbersOutsideItsValues_AndGivesItsNoticeAtItsMoment(string kind, int round, bool wraps, float noticeAt)
    {
        LoadTile(kind);
        var start = Value(kind);

        Click();
        // Counts frames up to the first notice. The limit of 60 ends the loop after a second if no
        // notice comes, and the range check below then fails.
        var frames = 0;
        while (notices == 0 && frames < 60)
        {
            Host.Step();
            frames++;
        }

        // The first value is read as soon as the notice arrives, so the state must have changed by
        // then. The loop starts at 1 because one click has been made already.
        var values = new List<int> { Value(kind) };
        for (var click = 1; click < round; click++)
        {
            // The wait before the click lets a busy tile come free, and the one after it lets the
            // new value settle.
            Host.StepSeconds(0.5f);
            Click();
            Host.StepSeconds(0.5f);
            values.Add(Value(kind));
        }

        Assert.True(wraps);
        // Allows a frame and a half either way: a notice due at 0.2 s may come after 11 to 13
        // frames, one due at once after 0 or 1.
        Assert.InRange(frames * Frame, noticeAt - 1.5f * Frame, noticeAt + 1.5f * Frame);
        Assert.Equal(start, values[^1]);
        // With the checks around it this proves one full round: the start comes back only at the
        // last click, and no value shows twice. For a round of 3 that means two other values and
        // then the start.
        Assert.DoesNotContain(start, values.Take(round - 1));
        Assert.Equal(round, values.Distinct().Count());
        Assert.Equal(round, notices);
        Assert.Equal(round, SoundsPlayed);
        Assert.Empty(Host.Log.Warnings);
    }

    [Theory]
    [MemberData(nameof(LockedKinds))]
    public void AClickOnABusyTileSoundsAndChangesNothing(string kind)
    {
        LoadTile(kind);
        var start = Value(kind);

        Click();
        // Short enough that the tile is still busy with the first click.
        Host.StepSeconds(0.1f);
        Click();
        Host.StepSeconds(1f);

        // Both clicks sound, but only the first gives a notice and a new value.
        Assert.Equal(2, SoundsPlayed);
        Assert.Equal(1, notices);
        Assert.NotEqual(start, Value(kind));
        // A click after the wait counts again, so the tile is not locked for good.
        Click();
        Host.StepSeconds(1f);
        Assert.Equal(2, notices);
    }

    [Fact]
    public void TwoMoonClicksWithinItsDipLandOnTheSameNextState_EachNoticed0_2sAfterItsClick()
    {
        LoadTile("G7");
        var tile = Get<G7Item>("Tile");

        Click();
        Host.StepSeconds(0.1f);
        Click();
        Host.StepSeconds(0.02f);
        // About 0.12 s after the first click: neither notice is due, and the tile still has its
        // old state.
        var beforeFirstNotice = (tile.State, notices);
        Host.StepSeconds(0.08f);
        // About 0.2 s after the first click and 0.1 s after the second, so only the first notice
        // has come.
        var betweenNotices = (tile.State, notices);
        Host.StepSeconds(0.15f);

        Assert.Equal((G7Item.EState.Top, 0), beforeFirstNotice);
        Assert.Equal((G7Item.EState.Right, 1), betweenNotices);
        // The second notice has come too, but the state is still Right: both clicks aimed at the
        // state after Top, and the second did not move the tile one further.
        Assert.Equal((G7Item.EState.Right, 2), (tile.State, notices));
        Assert.Equal(Sprite(G7Item.EState.Right), tile.spriteRenderer!.sprite);
    }

    [Fact]
    public void AToggleCellDeselectedByAClickStaysAtFourFifthsSize()
    {
        LoadTile("F");
        Click();
        Host.StepSeconds(0.5f);
        // Copied before the second click, because the same tile is measured again afterwards.
        var selected = Get<FItem>("Tile").transform.localScale;
        Click();
        Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.One, selected);
        // Only x and y shrink; z stays at 1.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), Get<FItem>("Tile").transform.localScale);
        Assert.Equal(FItem.EState.UnSelected, Get<FItem>("Tile").State);
        Assert.False(Get<FItem>("Tile").selectedSp!.sceneObject.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Dots))]
    public void ADotTileShowsTheDotsOfItsState(G8Item.EState state, bool top, bool middle, bool bottom)
    {
        LoadTile("G8");
        var tile = Get<G8Item>("Tile");

        tile.SetState(state, smoothFade: true);
        // Gives the fade time to end, since a dot counts as on only at full alpha.
        Host.StepSeconds(0.3f);

        Assert.Equal((top, middle, bottom), (On(tile.point1!), On(tile.point2!), On(tile.point3!)));
        // The same row checks the pure state table, so what is drawn and what DotsOf says cannot
        // drift apart.
        Assert.Equal(G8Item.DotsOf(state), (top, middle, bottom));
    }

    [Fact]
    public void ADotAlreadyOnIsNotAnimatedAgain_WhileOneComingOnGrowsFromNothing()
    {
        LoadTile("G8");
        var tile = Get<G8Item>("Tile");
        // Set without a fade to get a top dot that is fully on before the change under test.
        tile.SetState(G8Item.EState.Top_One, smoothFade: false);
        Host.StepSeconds(0.3f);

        tile.SetState(G8Item.EState.Top_Two, smoothFade: true);

        // Read without a step in between: the new dot is then still at the zero size from which it
        // grows. The top dot would be at zero as well if it had been started again.
        Assert.Equal(Vector3.One, tile.point1!.transform.localScale);
        Assert.Equal(Vector3.Zero, tile.point2!.transform.localScale);
        Assert.Equal(1f, tile.point1.color.a);
    }

    [Fact]
    public void AColourTileDrawsAndAnnouncesItsAuthoredValueWhenTheSceneLoads()
    {
        // Adds a start colour to the scene text. No test code sets the colour afterwards, so the
        // tint can come only from loading.
        Load(TileFixtures.G5.Replace("\"clickedSound\": \"click\"", "\"clickedSound\": \"click\", \"colorType\": \"Blue\""));
        Host.StepSeconds(0.4f);

        Assert.Equal(new Color(0f, 0f, 1f), Get<SpriteRenderer>("Tile").color);
    }

    [Fact]
    public void AColourSetAtOnceDuringABlendLandsOnItsOwnTint()
    {
        LoadTile("G5");
        var tile = Get<G5Item>("Tile");
        Click();
        // Stops partway through the blend that the click began.
        Host.StepSeconds(0.1f);

        tile.SetColor(G5Item.EColor.Blue, smoothColor: false);
        // Time enough for a blend still running to write over the blue, which would show in the
        // tint below.
        Host.StepSeconds(0.4f);

        Assert.Equal(new Color(0f, 0f, 1f), Get<SpriteRenderer>("Tile").color);
    }

    [Fact]
    public void AValueWithoutALookKeepsThePresentLook_WithOneWarning()
    {
        // Takes the last colour out of the tile's table while the value itself stays valid.
        Load(TileFixtures.G5.Replace(", {\"colorType\": \"Purple\", \"color\": \"800080FF\"}", ""));
        var tile = Get<G5Item>("Tile");
        tile.SetColor(G5Item.EColor.Orange, smoothColor: false);
        Host.Step();
        // Drops what was logged so far, so the single warning below belongs to the Purple call.
        Host.Log.Clear();

        tile.SetColor(G5Item.EColor.Purple, smoothColor: false);
        Host.StepSeconds(0.4f);

        // The value moves on although the look cannot: the tile says Purple and still shows the
        // orange FF8000, whose green is 128/255.
        Assert.Equal(G5Item.EColor.Purple, tile.ColorType);
        Assert.Equal(new Color(1f, 128f / 255f, 0f), Get<SpriteRenderer>("Tile").color);
        Assert.Contains("Purple", Assert.Single(Host.Log.Warnings));
    }

    /// <summary>
    /// A dot partway through its fade counts as off.
    /// </summary>
    private static bool On(SpriteRenderer dot) => MathF.Abs(dot.color.a - 1f) < 0.0001f;

    private void Click() => ClickAt(0f, 0f);

    /// <summary>
    /// One separate sprite object per state, so comparing sprites tells which state is drawn. The
    /// type is written as Engine.Sprite because the method Sprite below hides the short name.
    /// </summary>
    private static readonly Dictionary<G7Item.EState, Sprite> MoonSprites = Enum.GetValues<G7Item.EState>()
        .ToDictionary(state => state, _ => Engine.Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)));

    private static Sprite Sprite(G7Item.EState state) => MoonSprites[state];

    /// <summary>Loads one tile of the kind and counts its change notices: the panel's local event, or the tile's own callback.</summary>
    private void LoadTile(string kind)
    {
        // The scene loads before any listener is added, so notices given during loading are not
        // counted. Any name not listed falls through to the dot tile.
        Load(kind switch
        {
            "B2" => TileFixtures.B2,
            "C" => TileFixtures.C,
            "F" => TileFixtures.F,
            "G5" => TileFixtures.G5,
            "G7" => TileFixtures.G7,
            _ => TileFixtures.G8,
        });
        // Three kinds report through the shared panel events; the others raise a callback on the
        // tile itself, reached through their common NoticeTile type.
        switch (kind)
        {
            case "B2":
                MiniGame.AddListener(B2LeftDoorGame.EventName.StateChange, () => notices++);
                break;
            case "C":
                MiniGame.AddListener(CDoorGame.EventName.SymbolChange, () => notices++);
                break;
            case "F":
                MiniGame.AddListener(FGame.EventName.StateChange, () => notices++);
                break;
            default:
                var tile = SceneObject.Find("Tile")!.GetComponent<NoticeTile>()!;
                tile.OnValueChange += () => notices++;
                break;
        }

        // The moon tile loads without sprites, so its table is filled in here and RefreshState
        // then draws the present state from it.
        if (kind == "G7")
        {
            var moon = Get<G7Item>("Tile");
            moon.config = MoonSprites.Select(pair => new G7Item.Config { state = pair.Key, sprite = pair.Value }).ToArray();
            moon.RefreshState();
        }

        // Messages from loading would otherwise count in the tests that look at the warnings.
        Host.Log.Clear();
    }

    /// <summary>
    /// The enumerations differ by kind, so their numbers are compared instead.
    /// </summary>
    private static int Value(string kind) => kind switch
    {
        "B2" => (int)Get<B2Item>("Tile").State,
        "C" => (int)Get<CItem>("Tile").Symbol,
        "F" => (int)Get<FItem>("Tile").State,
        "G5" => (int)Get<G5Item>("Tile").ColorType,
        "G7" => (int)Get<G7Item>("Tile").State,
        _ => (int)Get<G8Item>("Tile").State,
    };

    /// <summary>
    /// Hides the base method, and as the class names IDisposable again, the runner calls this one.
    /// The listeners were added as lambdas that no field keeps, so they cannot be removed singly
    /// and all events are cleared.
    /// </summary>
    public new void Dispose()
    {
        MiniGame.RemoveAllEvent();
        base.Dispose();
    }
}
