/*
 * Checks the authored data of the value panels in their loaded rooms, without solving any of them.
 * Each test boots a room, opens its panel by the entry named in ValuePanel and compares the game's
 * items with what the scene shows. Read and Pieces turn the three kinds of game into common
 * shapes, while ClueOf gets the solution a second way, from the sprites and angles of the room's
 * clue. The remaining helpers find scene objects, read numbers out of sprite names and measure
 * along a slider's axis.
 */
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Layout;
using Tarn.Game.MiniGames;

namespace Game.Tests.MiniGames.Values;

/// <summary>The shipped value panels read back from their rooms: solvable from their start by the code's rules, not solved at the start, not guessed at random, their clues equal to their solutions, their pieces first under a tap.</summary>
public sealed class ValueContentTests
{
    /// <summary>The camera's view at the preferred size, around the origin.</summary>
    private static readonly Vector2 HalfView = new(9.6f, 5.4f);

    /// <summary>
    /// Each room's name picks its panel again through Single, so no two panels may share a room.
    /// </summary>
    public static TheoryData<string> Rooms => new(ValuePanel.All.Select(panel => panel.Room));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void FromItsStartThePanelIsUnsolved_HasAtLeast500Inputs_AndItsClueGivesTheSolution(string room)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        using var walk = new PanelHarness(new PreparedSave(room));
        var game = walk.OpenPanel(panel.Entry).miniGame!;

        // The combinations multiply the choices per item: ten for a wheel, one per known degree
        // for a dial, and the number of snap points for a slider.
        var (starts, solution, combinations) = Read(game);
        var pieces = Pieces(game);

        Assert.NotEqual(solution, starts);
        // Three wheels give 1000 and pass; two would give 100 and fail.
        Assert.True(combinations >= 500, $"{combinations} combinations");
        // Compared element by element, so the clue must be read in the same order as the panel's
        // items.
        Assert.Equal(solution, ClueOf(room));
        // The moves press at the pieces' own positions, so anything lying over a piece there would
        // take the tap in its place.
        Assert.All(pieces, piece => Assert.Equal(piece.name, PanelHarness.FirstHitAt(piece.transform.position)?.name));
        // The plan works from the live input rather than the stored start values, so this also
        // shows that the opened panel is not already solved.
        Assert.Contains(panel.Plan(game), move => move.IsNeeded);
    }

    [Fact]
    public void EachWheelsStripListsTheDigitsInOrderOneClipApart_SoTheWindowShowsItsNumber()
    {
        using var walk = new PanelHarness(new PreparedSave("Level_A1"));
        var game = (A1Game)walk.OpenPanel(ValuePanel.A1.Entry).miniGame!;

        foreach (var item in game.items)
        {
            var wheel = item.numberSelector!;
            var view = wheel.clickWrapArea!.wrapView!;
            var content = view.GetComponentInChildren<TarnWrapContent>()!;
            // Child order is what counts here, not the places where the digits stand at the
            // moment.
            var digits = Enumerable.Range(0, content.transform.childCount).Select(i => SpriteName(content.transform.GetChild(i)!.sceneObject)).ToList();
            var clip = wheel.GetComponentInChildren<SpriteClip>()!;

            Assert.Equal(Enumerable.Range(0, 10).Select(d => $"Digit{d}"), digits);
            // A ratio of exactly 1 makes one step of the vertical strip as tall as the window, so
            // a single digit fills it at rest.
            Assert.Equal((1f, false), (content.itemSize / view.clipSize.Y, content.isHorizontal));
            Assert.Equal(view.clipSize, clip.size);
            Assert.Equal($"Digit{wheel.Number}", ShownDigit(wheel));
        }
    }

    [Theory]
    [InlineData("Level_A3")]
    [InlineData("Level_A4")]
    public void EverySliderValueUsedIsASnapValue_ThePointsStandApartBetweenTheBounds_AndEachCorrectPointIsFoundByTheHandle(string room)
    {
        var panel = ValuePanel.All.Single(p => p.Room == room);
        using var walk = new PanelHarness(new PreparedSave(room));
        var game = (SnapSliderGame)walk.OpenPanel(panel.Entry).miniGame!;

        foreach (var item in game.items)
        {
            var handle = item.handle!;
            var points = handle.handle!.infos;
            var vertical = handle.handle.movement == Movement.Vertical;
            // Positions are reduced to the one coordinate the handle moves along, so points and
            // bounds can be compared as plain numbers.
            var along = points.Select(info => Along(info.transform!.position, vertical)).ToList();
            var (low, high) = (Along(handle.minPos!.position, vertical), Along(handle.maxPos!.position, vertical));

            Assert.Equal(handle.movement, handle.handle.movement);
            Assert.Contains(item.correctValue, points.Select(info => info.value));
            Assert.Contains(item.originValue, points.Select(info => info.value));
            // Rounding to two decimals makes near neighbours equal: 1.201 and 1.204 both become
            // 1.2, leaving fewer distinct values and failing.
            Assert.Equal(along.Count, along.Select(a => MathF.Round(a, 2)).Distinct().Count());
            // The bounds themselves are allowed, and minPos must have the smaller coordinate.
            Assert.All(along, a => Assert.InRange(a, low, high));
            // The slider plans use this same lookup and read the found point's position, so a null
            // here would break them. It puts the handle back where it stood.
            Assert.NotNull(ValuePanel.PointOf(handle, item.correctValue));
        }
    }

    /// <summary>The starts, the solution and the number of inputs the panel can take.</summary>
    private static (int[] Starts, int[] Solution, long Combinations) Read(Tarn.Game.Core.MiniGames.MiniGame game) => game switch
    {
        A1Game wheels => (wheels.items.Select(i => i.originValue).ToArray(), wheels.items.Select(i => i.correctValue).ToArray(), (long)Math.Pow(10, wheels.items.Length)),
        GDoorGame dials => (dials.items.Select(i => i.originValue).ToArray(), dials.items.Select(i => i.correctValue).ToArray(),
            (long)Math.Pow(GDoorGameClock.DegreesDic.Count, dials.items.Length)),
        SnapSliderGame sliders => (sliders.items.Select(i => int.Parse(i.originValue)).ToArray(), sliders.items.Select(i => int.Parse(i.correctValue)).ToArray(),
            sliders.items.Aggregate(1L, (product, i) => product * i.handle!.handle!.infos.Length)),
        _ => throw new ArgumentException(game.GetType().Name),
    };

    /// <summary>
    /// The objects that take the taps and drags. A3 and A4 share the slider case because both games
    /// are SnapSliderGames; an unknown kind throws.
    /// </summary>
    private static IEnumerable<SceneObject> Pieces(Tarn.Game.Core.MiniGames.MiniGame game) => game switch
    {
        A1Game wheels => wheels.items.Select(i => i.numberSelector!.sceneObject),
        GDoorGame dials => dials.items.Select(i => i.clock!.sceneObject),
        SnapSliderGame sliders => sliders.items.Select(i => i.handle!.sceneObject),
        _ => throw new ArgumentException(game.GetType().Name),
    };

    /// <summary>The values the room's clue shows, read from its objects in the panel's own looks, left to right (top to bottom for the calendar).</summary>
    private static int[] ClueOf(string room)
    {
        switch (room)
        {
            case "Level_A1":
                return InView(Children("Clue panel/Game/Code")).Select(o => Number(SpriteName(o), "Digit")).ToArray();
            case "Level_A3":
                return InView(Children("Fridge/Closed/Magnets")).Select(o => Number(SpriteName(o.transform.Find("Label")!.sceneObject), "Label")).ToArray();
            case "Level_A4":
                // A mark carries no number itself, so it takes the label of the day nearest to it.
                // Sorting by falling Y replaces the left-to-right order from InView.
                var days = Children("Calendar/Days");
                return InView(Children("Calendar/Marks")).OrderByDescending(mark => mark.transform.position.Y)
                    .Select(mark => Number(SpriteName(days.MinBy(day => Vector3.Distance(day.transform.position, mark.transform.position))!), "Label")).ToArray();
            // Angles grow counterclockwise, so the sign is turned to count clockwise in steps of
            // 45 degrees from 1. A Z of 270 becomes 90, step 2, value 3; a Z of 1 becomes 359,
            // rounds to 8, and the remainder brings it back to value 1.
            default:
                return InView(Children("Weathervane")).Select(arrow => (int)MathF.Round(Mathf.Repeat(-arrow.transform.Find("Pointer")!.localEulerAngles.Z, 360f) / 45f) % 8 + 1).ToArray();
        }
    }

    /// <summary>The objects, left to right, each checked to stand in the camera's view.</summary>
    private static List<SceneObject> InView(List<SceneObject> objects)
    {
        // Only the object's centre is tested, and it must lie strictly inside the view.
        Assert.All(objects, o => Assert.True(MathF.Abs(o.transform.position.X) < HalfView.X && MathF.Abs(o.transform.position.Y) < HalfView.Y, o.name + " is out of view"));
        return objects.OrderBy(o => o.transform.position.X).ToList();
    }

    /// <summary>The children of the object at the path (its first name a root object, found even while inactive).</summary>
    private static List<SceneObject> Children(string path)
    {
        var names = path.Split('/');
        // Single throws unless exactly one root has the name. The other names are followed child
        // by child, and a path of one name gives the root's own children.
        var root = SceneManager.GetActiveScene().GetRootObjects().Single(o => o.name == names[0]).transform;
        var parent = names.Skip(1).Aggregate(root, (at, name) => at.Find(name)!);
        return Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i)!.sceneObject).ToList();
    }

    private static string SpriteName(SceneObject o) => o.GetComponent<SpriteRenderer>()!.sprite!.name;

    /// <summary>
    /// Skips any folder and then the prefix's length: "Clues/Digit7" with "Digit" leaves "7".
    /// Without a slash LastIndexOf gives -1, so the cut starts at the prefix itself.
    /// </summary>
    private static int Number(string name, string prefix) => int.Parse(name[(name.LastIndexOf('/') + 1 + prefix.Length)..]);

    private static float Along(Vector3 point, bool vertical) => vertical ? point.Y : point.X;

    /// <summary>The digit nearest to the middle of the wheel's window.</summary>
    public static string ShownDigit(A1Number wheel)
    {
        var content = wheel.GetComponentInChildren<TarnWrapContent>()!.transform;
        // Inactive digits are left out, as one could lie nearest to the middle without being seen.
        var digits = Enumerable.Range(0, content.childCount).Select(i => content.GetChild(i)!).Where(d => d.sceneObject.activeSelf);
        return SpriteName(digits.MinBy(d => Vector3.Distance(d.position, wheel.transform.position))!.sceneObject);
    }
}
