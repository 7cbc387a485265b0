namespace Engine;

/// <summary>
/// The pen places of a one-line text in its local space: <see cref="Xs"/> holds the x before each
/// UTF-16 index (the last entry is after the last character), <see cref="Top"/> and
/// <see cref="Bottom"/> the line's extent. Input fields draw their caret and selection by it.
/// </summary>
internal readonly record struct TextPens(float[] Xs, float Top, float Bottom)
{
    /// <summary>The x before <paramref name="index"/>, kept inside the text.</summary>
    public float At(int index) => Xs[Math.Clamp(index, 0, Xs.Length - 1)];
}
