namespace Tarn.Framework.Core.Settings;

/// <summary>A pair of folders the version-control tools copy or keep in sync.</summary>
[Serializable]
public class SyncItem
{
    public string leftFolder;
    public string rightFolder;

    // For the asset reader, so a folder missing from the data reads as "" rather than null.
    private SyncItem()
        : this("", "")
    {
    }

    public SyncItem(string leftFolder, string rightFolder)
    {
        this.leftFolder = leftFolder;
        this.rightFolder = rightFolder;
    }

    /// <summary>The one configured art folder, so every pair shows the same; "" without settings.</summary>
    public string ArtPath => Visitor.Settings?.svnSetting.ArtPath ?? "";
}
