namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>One entry of an editor drop-down: the value stored and the text shown.</summary>
public struct PopUpDataCollection
{
    public string stringValue;
    public string guiLabel;

    public PopUpDataCollection(string stringValue, string guiLabel)
    {
        this.stringValue = stringValue;
        this.guiLabel = guiLabel;
    }
}
