namespace Engine;

/// <summary>Whether the internet can be reached, and over what kind of network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalArea,
}
