/*
 * Pins the names and numbers of the game's enums and event constants, so that a rename, a
 * renumbering or an inserted value fails a test. It reads them by reflection, which lets one
 * theory cover several enum types. GameIds is tested as the strict two-way conversion between an
 * enum value and its name.
 */
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Ids;
using Tarn.Game.UI.Dialogue;
using Tarn.Game.World.Doors;

namespace Game.Tests.Game.Core.Ids;

public class GameIdsTests
{
    /// <summary>
    /// Each row holds the type, its count, then the lowest and the highest value with their names.
    /// For EMiniGame, 92 is the values 0 and 1 plus the 90 values from 100 to 189.
    /// </summary>
    public static TheoryData<Type, int, string, int, string, int> Lists => new()
    {
        { typeof(ELevel), 29, "None", 0, "Level_Teach", 28 },
        { typeof(EDoor), 19, "None", 1, "G6", 19 },
        { typeof(EPuzzlePiece), 12, "puzzle_piece_1", 1, "puzzle_piece_12", 12 },
        { typeof(ETalker), 16, "A3_CaoMei", 0, "Mr_Quorrin", 15 },
        { typeof(EMiniGame), 92, "None", 0, "GameOver", 189 },
        { typeof(EAnim), 86, "None", 0, "GameOver_gameOver", 184 },
        { typeof(Door.EDoorState), 2, "Closed", 1, "Opened", 2 },
        { typeof(DialogueLogic.ETalkerDirection), 4, "LeftBottom", 0, "RightTop", 3 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EachListHasItsCountAndItsFirstAndLastNamesAndValues(Type list, int count, string first, int firstValue, string last, int lastValue)
    {
        var values = Enum.GetValues(list).Cast<object>().Select(Convert.ToInt32).Order().ToArray();

        Assert.Equal(count, values.Length);
        // GetValues returns an entry for each name, so two names sharing a number would pass the
        // count above but fail here.
        Assert.Equal(count, values.Distinct().Count());
        Assert.Equal(first, Enum.GetName(list, values[0]));
        Assert.Equal(firstValue, values[0]);
        Assert.Equal(last, Enum.GetName(list, values[^1]));
        Assert.Equal(lastValue, values[^1]);
    }

    [Theory]
    [InlineData(typeof(EMiniGame), new[] { 0, 1 })]
    [InlineData(typeof(EAnim), new[] { 0 })]
    public void TheProgressListsRunWithoutAHoleFrom100_AndHaveNothingElseBelowIt(Type list, int[] below100)
    {
        var values = Enum.GetValues(list).Cast<object>().Select(Convert.ToInt32).Order().ToArray();

        Assert.Equal(below100, values.Where(v => v < 100));
        // Comparing with a full range catches gaps and duplicates alike: EAnim has 86 values, one
        // of them below 100, so the rest must be 100 to 184.
        Assert.Equal(Enumerable.Range(100, values.Length - below100.Length), values.Where(v => v >= 100));
    }

    /// <summary>
    /// Enum.TryParse would accept the number, the comma-separated list and the leading space, so
    /// the rejected rows show that TryParse here is stricter. A failed parse gives 0.
    /// </summary>
    [Theory]
    [InlineData("Level_A1", true, 2)]
    [InlineData("Level_Teach", true, 28)]
    [InlineData("GameOverScene", true, 27)]
    [InlineData("2", false, 0)]
    [InlineData("level_a1", false, 0)]
    [InlineData("Level_A1, Level_A2", false, 0)]
    [InlineData(" Level_A1", false, 0)]
    [InlineData("", false, 0)]
    [InlineData(null, false, 0)]
    public void AnIdIsExactlyTheNameOfOneValue(string? id, bool known, int value)
    {
        Assert.Equal(known, GameIds.TryParse<ELevel>(id, out var level));
        Assert.Equal(value, (int)level);
        // A failed parse cannot make the round trip, because 0 is itself a named value, None.
        if (known)
        {
            Assert.Equal(id, GameIds.ToId(level));
        }
    }

    /// <summary>
    /// Unusual spellings such as "unlcok" are part of the contract, and correcting one in the enum
    /// breaks this test. EDoor's None is 1, so a default EDoor is not None.
    /// </summary>
    [Theory]
    [InlineData(typeof(EDoor), "None", 1)]
    [InlineData(typeof(EMiniGame), "A_time_4_25_40", 1)]
    [InlineData(typeof(EMiniGame), "A1_passwordMachine", 100)]
    [InlineData(typeof(EMiniGame), "B_bug_catched", 140)]
    [InlineData(typeof(EAnim), "B_bug_cached_unlock", 121)]
    [InlineData(typeof(EAnim), "B4_movieStart_unlcok", 136)]
    [InlineData(typeof(EAnim), "G1_doorGame_unlcok", 156)]
    public void NamesKeepTheirSavedSpelling(Type list, string name, int value)
    {
        Assert.True(Enum.IsDefined(list, name));
        Assert.Equal(value, Convert.ToInt32(Enum.Parse(list, name)));
    }

    [Fact]
    public void ThePickedPropEventKeepsItsSavedSpelling_WhileEveryOtherEventIsNamedAsItsConstant()
    {
        var constants = typeof(EventConst).GetFields().ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        Assert.Equal("PropGetPiked", EventConst.PropGetPicked);
        // Adding or removing an event constant means updating this count.
        Assert.Equal(18, constants.Count);
        Assert.All(constants.Where(c => c.Key != nameof(EventConst.PropGetPicked)), c => Assert.Equal(c.Key, c.Value));
    }
}
