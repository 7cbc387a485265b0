using Engine;

namespace LumenEngine;

/// <summary>An editor-bound event list carrying a flag.</summary>
[Serializable]
public sealed class LumenBoolEvent : EventList<bool>
{
}
