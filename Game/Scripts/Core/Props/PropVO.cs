namespace Tarn.Game.Core.Props;

/// <summary>One row of the prop table.</summary>
public class PropVO
{
    /// <summary>The prop id used everywhere: scene props, areas, save sections, events.</summary>
    public string ID = "";

    /// <summary>Text key of the prop's name.</summary>
    public string NameKey = "";

    /// <summary>Icon name; the icon is the resource "Icon/Prop/" followed by it.</summary>
    public string UIIcon = "";

    /// <summary>The number of uses after which the prop leaves the backpack; 0 and 1 both mean the first.</summary>
    public int UsageCount;

    /// <summary>Text key of the prop's description.</summary>
    public string DescKey = "";
}
