namespace Tarn.AntiAddiction.Records;

/// <summary>The payment limits of ages from <see cref="minAge"/> (inclusive) to <see cref="maxAge"/> (exclusive).</summary>
[Serializable]
public sealed class AntiPayRange
{
    public int minAge;
    public int maxAge;
    public AntiPayDatas payDatas = new();
}
