using Engine;

namespace Tarn.Framework.Modules.RichText;

/// <summary>
/// The settings asset "RichTagSettings": the list of custom tags. Its entries are of several rule
/// classes; the asset file names each entry's class with "$kind", resolved only among the
/// program's own registered rule and parameter types.
/// </summary>
[Serializable]
public class RichTagSettings : SettingsAsset
{
    public const string ResourceName = "RichTagSettings";

    private const string MissingError = "项目未设置RichTagSettings";

    /// <summary>The loaded asset; kept once found, looked up again on every read while missing.</summary>
    internal static RichTagSettings? instance;

    public List<BaseRichTagData?> richTagDatas = new();

    /// <summary>
    /// The asset by resource name (tests register an in-memory one under that name); while it
    /// cannot be loaded, every read logs the error and gives null.
    /// </summary>
    public static RichTagSettings? Instance
    {
        get
        {
            instance ??= Resources.Load<RichTagSettings>(ResourceName);
            if (instance is null)
            {
                Log.Error(MissingError);
            }

            return instance;
        }
    }

    /// <summary>The first entry, in list order, that answers to the tag name; empty entries are skipped.</summary>
    public BaseRichTagData? FindMatchTagData(string tag) =>
        richTagDatas.FirstOrDefault(data => data is not null && data.IsMatchTag(tag));
}
