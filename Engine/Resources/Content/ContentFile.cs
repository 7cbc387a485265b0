namespace Engine;

/// <summary>
/// One file of the content root: its resource <see cref="Name"/>, its relative <see cref="Path"/>
/// and its <see cref="Extension"/> in lower case with every compound part (".png", ".asset.json").
/// </summary>
public sealed record ContentFile(string Name, string Path, string Extension);
