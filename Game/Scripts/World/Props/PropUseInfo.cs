namespace Tarn.Game.World.Props;

/// <summary>One row of a <see cref="MultiplePropUseArea"/>: the prop it takes and the puzzle that prop unlocks ("None": nothing).</summary>
[Serializable]
public class PropUseInfo
{
    public string requirePropID = "";

    public string unlockMiniGame = "";
}
