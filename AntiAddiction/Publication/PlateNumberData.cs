namespace Tarn.AntiAddiction.Publication;

/// <summary>The publication approval number.</summary>
[Serializable]
public sealed class PlateNumberData
{
    public string plateNumber = "";
}
