namespace Tarn.Game.Core.Props;

/// <summary>The backpack service: picks props up, holds one ready for use and consumes it.</summary>
public class PropManager
{
    private string _holdingPropID = "";

    /// <summary>The id of the held prop; "" when none is held.</summary>
    public string HoldingPropID => _holdingPropID;

    public bool IsHoldingProp => _holdingPropID != "";
}
