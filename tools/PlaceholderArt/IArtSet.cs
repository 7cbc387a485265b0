namespace Tools.PlaceholderArt;

/// <summary>
/// The placeholder art of one feature: a class of its own in Sets/, found by <see cref="ArtSets"/>,
/// so a feature adds its art without editing a shared list. Style, kept by every set: flat shapes
/// with a darker rim in a colour of their own (<see cref="Canvas"/>), drawn from whole-pixel sizes
/// without randomness, so every run writes the same bytes.
/// </summary>
internal interface IArtSet
{
    /// <summary>The set's images by resource name (the path below the content root, without ".png").</summary>
    IEnumerable<(string Name, Canvas Canvas)> Images();

    /// <summary>
    /// The folder the images go under, from the repository root, for a set of check content that is
    /// never shipped; null for the folder the program writes to (the game's resources).
    /// </summary>
    string? Folder => null;
}
