namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// One animation event as its handlers get it: the name, sound path, volume and balance of the
/// event's setup in the skeleton data, and the int, float and text values of the key that fired.
/// </summary>
public sealed class MarrowEventData
{
    public string eventName = string.Empty;

    public int intValue;

    public float floatValue;

    public string stringValue = string.Empty;

    public string audioPath = string.Empty;

    public float audioVolume;

    public float audioBalanace;
}
