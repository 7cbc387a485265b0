using System.Numerics;
using Engine;

namespace LumenEngine;

/// <summary>An editor-bound event list carrying an old and a new position.</summary>
[Serializable]
public sealed class LumenChangePositionEvent : EventList<(Vector3 OldPosition, Vector3 NewPosition)>
{
}
