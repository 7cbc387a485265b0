namespace Tarn.Game.Core.Props;

/// <summary>Payload of "UseProp": the prop used, and whether this use took it out of the backpack.</summary>
public class UserPropArgs
{
    public string propID = "";

    public bool isDestroyProp;

    public static UserPropArgs Create(string propID, bool isDestroyProp) => new() { propID = propID, isDestroyProp = isDestroyProp };
}
