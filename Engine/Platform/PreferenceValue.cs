namespace Engine;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, string Text, int Integer, float Number)
{
    public static PreferenceValue OfString(string text) => new(PreferenceKind.String, text, 0, 0f);

    public static PreferenceValue OfInt(int integer) => new(PreferenceKind.Int, string.Empty, integer, 0f);

    public static PreferenceValue OfFloat(float number) => new(PreferenceKind.Float, string.Empty, 0, number);
}
