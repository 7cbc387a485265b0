using Tarn.Framework.Core;

namespace Tarn.Game.World.Doors;

/// <summary>A door of a scene. Placeholder: the doors give it its fields and behaviour.</summary>
public class Door : BaseObject
{
    /// <summary>The states of a door; the values of "Doors_Savedata".</summary>
    public enum EDoorState
    {
        Closed = 1,
        Opened = 2,
    }
}
