namespace Tarn.AntiAddiction.Records;

/// <summary>The limits of one age range.</summary>
[Serializable]
public sealed class AntiPayDatas
{
    public AntiPayData[] datas = Array.Empty<AntiPayData>();
}
