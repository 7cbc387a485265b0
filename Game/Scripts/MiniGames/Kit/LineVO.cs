using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>The look of a <see cref="Line"/>, applied by <see cref="Line.Set"/>.</summary>
[Serializable]
public class LineVO
{
    public bool useWorldSpace = true;

    /// <summary>Applied only when set.</summary>
    public Material? material;

    public Color color = Color.white;

    public float lineWidth = 0.1f;

    public string sortingLayerName = "Default";

    public int sortingOrder;
}
