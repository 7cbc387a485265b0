namespace Tarn.AntiAddiction.Records;

/// <summary>The holiday service's reply: today's holiday mode, matched against the rules' <c>limitMode</c>.</summary>
[Serializable]
public sealed class HolidayData
{
    public int result;
    public string msg = "";
}
