using Engine;

namespace LumenEngine;

/// <summary>One tally of the colour tools: a colour and how often it was counted.</summary>
[Serializable]
public sealed class ColorWeight
{
    public float weight;
    public Color color;
}
