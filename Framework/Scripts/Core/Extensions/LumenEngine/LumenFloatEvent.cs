using Engine;

namespace LumenEngine;

/// <summary>An editor-bound event list carrying a number.</summary>
[Serializable]
public sealed class LumenFloatEvent : EventList<float>
{
}
