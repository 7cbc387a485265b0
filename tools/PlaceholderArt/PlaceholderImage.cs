namespace Tools.PlaceholderArt;

/// <summary>One image; its name is the file name without ".png", and so the last part of its resource name.</summary>
internal sealed record PlaceholderImage(string Name, Picture Picture);
