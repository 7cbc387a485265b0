/*
 * Checks which item a directional move reaches from the hovered one. Each case is a small text
 * scene that Build turns into navigation items; the test hovers A, moves once and compares the
 * name of the item landed on. An active explicit link on the chosen side decides first; otherwise
 * a geometric search runs among enabled items of the same group, limited by the constraints of
 * both the start and the candidates. Hover and item lists are static state, so Dispose cleans the
 * hover before it ends the host.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Game.Tests.Framework.UIModule.Navigation;

/// <summary>Where a move from the hovered item lands: explicit links, the constraints, groups and the geometric search.</summary>
[Collection("Engine")]
public sealed class NavigationSearchTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private TarnNavigationControl Control => TarnNavigationControl.Instance;

    /// <summary>
    /// Items, in the order they are enabled: "name x y", then any of a constraint (None when left
    /// out), "g1" (group 1), "off" (never enabled), "right=B" or "up=B" (explicit links) and
    /// "turn=90" (degrees about z). The move starts from A.
    /// </summary>
    public static TheoryData<string, string, TarnDirection, string> Moves => new()
    {
        { "the vertical distance counts twice on a sideways move (1.04 against 2.44)", "A 0 0; B 1 0.1; C 1 -0.6", TarnDirection.right, "B" },
        { "the nearer one wins along the move", "A 0 0; B 3 0; C 2 0", TarnDirection.right, "C" },
        { "the horizontal distance counts twice on a vertical move", "A 0 0; B 0.5 1; C 0 1.4", TarnDirection.up, "C" },
        { "50 degrees off the move is never chosen, however close", "A 0 0; B 0.1 0.1192; C -5 0", TarnDirection.right, "none" },
        { "45 degrees off is still chosen", "A 0 0; B 0.3 0.3", TarnDirection.right, "B" },
        { "of equal scores the one enabled later wins", "A 0 0; B 1 0.5; C 1 -0.5", TarnDirection.right, "C" },
        { "the same pair enabled the other way round", "A 0 0; C 1 -0.5; B 1 0.5", TarnDirection.right, "B" },
        { "an explicit item without a link on that side stays", "A 0 0 Explicit; B 1 0", TarnDirection.right, "none" },
        { "an explicit item is never found by a search", "A 0 0; B 1 0 Explicit; C 4 0", TarnDirection.right, "C" },
        { "an explicit item is reached through its link", "A 0 0 right=B; B 1 0 Explicit", TarnDirection.right, "B" },
        { "an active link wins over a nearer item", "A 0 0 right=C; B 1 0; C 5 3", TarnDirection.right, "C" },
        { "an inactive link falls back to the search", "A 0 0 right=C; B 1 0; C 2 0 off", TarnDirection.right, "B" },
        { "items of another group are never reached", "A 0 0; B 1 0 g1", TarnDirection.right, "none" },
        { "a vertical item has no sideways neighbour by search", "A 0 0 Vertical; B 1 0", TarnDirection.left, "none" },
        { "a vertical item searches up", "A 0 0 Vertical; B 0 1", TarnDirection.up, "B" },
        { "a vertical item still follows a sideways link", "A 0 0 Vertical right=B; B 1 0", TarnDirection.right, "B" },
        { "a horizontal item has no neighbour below by search", "A 0 0 Horizontal; B 0 -1", TarnDirection.down, "none" },
        { "a disabled item is not a candidate", "A 0 0; B 1 0 off", TarnDirection.right, "none" },
        { "the move is in the item's own axes: right of a quarter-turned item is up", "A 0 0 turn=90; B 0 1; C 1 0", TarnDirection.right, "B" },
        { "nothing there", "A 0 0; B -1 0", TarnDirection.right, "none" },
    };

    /// <summary>
    /// The cases fit a score of squared distance along the move plus the squared double of the
    /// distance across it, lowest winning. For a move right, B at (1, 0.1) scores 1 + 0.2² = 1.04
    /// and C at (1, -0.6) scores 1 + 1.2² = 2.44. For a move up, B at (0.5, 1) scores 1 + 1 = 2 and
    /// loses to C at (0, 1.4) with 1.96.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveFromTheHoveredItemLandsWhereTheLinksConstraintsAndSearchSay(string why, string items, TarnDirection direction, string expected)
    {
        var made = Build(items);
        Control.SetHover(made["A"]);

        Control.Move(direction);

        // "none" stands both for staying on A and for an empty hover.
        var landed = Control.CurrentHoverItem is { } item && item != made["A"] ? item.name : "none";
        Assert.True(expected == landed, $"{why}: landed on {landed}");
        // The search's shared scratch list must be empty again after a move, also when nothing was
        // found.
        Assert.Equal(0, TarnNavigationItem.tempList.size);
    }

    [Fact]
    public void TheFirstFlagSetDecidesTheOneMove()
    {
        var made = Build("A 0 0; L -1 0; R 1 0; U 0 1");
        Control.SetHover(made["A"]);

        // Left comes before right, and only one of them is carried out: doing both would end on A
        // again.
        Control.Move(left: true, right: true, up: false, down: false);
        Assert.Equal("L", Control.CurrentHoverItem?.name);

        // From L at (-1, 0), right reaches A, the nearer of A and R. Up would have reached U,
        // which lies at exactly 45 degrees, so A shows that right is tested before up.
        Control.Move(left: false, right: true, up: true, down: false);
        Assert.Equal("A", Control.CurrentHoverItem?.name);

        Control.Move(false, false, false, false);
        Control.Move(TarnDirection.none);
        Assert.Equal("A", Control.CurrentHoverItem?.name);
    }

    [Fact]
    public void MovesWithNothingHoveredChangeNothing()
    {
        Build("A 0 0; B 1 0");

        Control.MoveRight();

        Assert.Null(Control.CurrentHoverItem);
    }

    public void Dispose()
    {
        Control.CleanHover();
        host.Dispose();
    }

    /// <summary>
    /// Works in passes: create every item inactive, then resolve the links, then enable in the
    /// listed order. A link may name an item that appears later in the text, and enabling order
    /// decides between equal scores, so neither pass can be merged into the first.
    /// </summary>
    private Dictionary<string, TarnNavigationItem> Build(string items)
    {
        var made = new Dictionary<string, TarnNavigationItem>();
        var links = new List<(TarnNavigationItem From, string Side, string To)>();
        var enabled = new List<SceneObject>();
        foreach (var entry in items.Split(';', StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(' ');
            var target = new SceneObject(parts[0]);
            target.SetActive(false);
            target.transform.position = new Vector3(Number(parts[1]), Number(parts[2]), 0f);
            var item = target.AddComponent<TarnNavigationItem>()!;
            // Set explicitly, so an entry without a constraint does not depend on the component's
            // default.
            item.constraint = TarnNavigationItem.Constraint.None;
            var on = true;
            foreach (var option in parts.Skip(3))
            {
                // Constraint names are tried first; whatever matches no other form is taken as a
                // link and split at its equals sign.
                if (Enum.TryParse<TarnNavigationItem.Constraint>(option, out var constraint))
                {
                    item.constraint = constraint;
                }
                else if (option == "off")
                {
                    on = false;
                }
                else if (option.StartsWith('g'))
                {
                    item.group = int.Parse(option[1..], CultureInfo.InvariantCulture);
                }
                else if (option.StartsWith("turn="))
                {
                    // With turn=90 the item's own right, (1, 0), points to (0, 1) in the world.
                    target.transform.localEulerAngles = new Vector3(0f, 0f, Number(option[5..]));
                }
                else
                {
                    var link = option.Split('=');
                    links.Add((item, link[0], link[1]));
                }
            }

            // Items marked "off" are stored as well, so that a link can point to an inactive one.
            made[parts[0]] = item;
            if (on)
            {
                enabled.Add(target);
            }
        }

        foreach (var (from, side, to) in links)
        {
            if (side == "right")
            {
                from.right = made[to];
            }
            else
            {
                // Any side other than "right" ends up here, so a new link side in the cases needs
                // its own branch.
                from.up = made[to];
            }
        }

        foreach (var target in enabled)
        {
            target.SetActive(true);
        }

        host.Step();
        return made;
    }

    /// <summary>
    /// The invariant culture keeps "0.1" a tenth on machines whose culture uses a decimal comma.
    /// </summary>
    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
