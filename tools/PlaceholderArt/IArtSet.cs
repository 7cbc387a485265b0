namespace Tools.PlaceholderArt;

/// <summary>
/// The placeholder art of one feature. A feature adds its art as one class implementing this in
/// Sets/ (found by <see cref="ArtSets"/>, so no list needs editing); its images share a folder.
/// Style, kept by every set: flat shapes with an outline, each image in a colour of its own,
/// drawn without anti-aliasing from whole-pixel sizes so every run writes the same bytes.
/// </summary>
internal interface IArtSet
{
    /// <summary>Where the images go, relative to the repository root ("Game/Resources/Sprites/Button").</summary>
    string Folder { get; }

    IEnumerable<PlaceholderImage> Images { get; }
}
