using Engine;

namespace Tarn.Framework.Core.Settings;

/// <summary>Settings of the editor tools that sync configuration and art folders with a repository.</summary>
[Serializable]
public class SVNSetting
{
    public List<SyncItem> copyCfgItems = new();
    public List<SyncItem> syncCfgItems = new();

    /// <summary>Build for the publication review.</summary>
    public bool banshuVersion;

    public List<SyncItem> banshuCfgItems = new();
    public string updateRootPath = "";
    public List<string> commitAdditionalPaths = new();
    public List<string> commitAdditionalFiles = new();

    [SerializeField]
    private string _artPath = "";

    /// <summary>The art folder's path. Only the editor tool sets it, so writing it does nothing at run time.</summary>
    public string ArtPath
    {
        get => _artPath;
        set
        {
        }
    }

    public bool HasArtPathConfiged => !string.IsNullOrEmpty(_artPath);

    public bool HasArtPathNoConfiged => string.IsNullOrEmpty(_artPath);

    /// <summary>
    /// Inside a GUI pass: with an art path set, one disabled label "   SVN Art Path：" + the path;
    /// without one, nothing. The GUI's enabled state is put back afterwards.
    /// </summary>
    public void TitleInfo()
    {
        if (string.IsNullOrEmpty(_artPath))
        {
            return;
        }

        var wasEnabled = Gui.enabled;
        Gui.enabled = false;
        try
        {
            GuiLayout.Label("   SVN Art Path：" + _artPath);
        }
        finally
        {
            Gui.enabled = wasEnabled;
        }
    }
}
