namespace Game.Tests.MiniGames;

/// <summary>
/// A game state written into a data folder before the game starts on it: a game in progress (so
/// the title menu offers to continue) standing in <see cref="Level"/>, with the puzzle ids of
/// <see cref="Unlocks"/> solved and the props of <see cref="Backpack"/> in the backpack, unused,
/// written through the game's own save sections by the shared prepared save.
/// </summary>
public sealed record PreparedSave(string Level, IReadOnlyList<string> Unlocks, IReadOnlyList<string> Backpack)
{
    public PreparedSave(string level)
        : this(level, [], [])
    {
    }

    /// <summary>Writes the state as the default save file of the data folder; runs on the engine run the game starts on.</summary>
    public void WriteTo(string dataFolder) =>
        new Support.PreparedSave { Props = Backpack, Unlocks = Unlocks, Levels = [Level] }.WriteTo(dataFolder);
}
