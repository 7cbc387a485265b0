namespace Tarn.Game.Core.Props;

/// <summary>One prop in the backpack and how often it has been used.</summary>
public class PropBackpackVO
{
    public string propID = "";

    public int usageCount;
}
