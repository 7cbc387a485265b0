using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Social;
using Tarn.Game.Core.Props;

namespace Game.Tests.Support;

/// <summary>
/// The shipped game's tables are one per process and keep what they last read, so tests that fill
/// them with tables of their own would leak those rows into later tests over the shipped content.
/// </summary>
public static class ShippedTables
{
    /// <summary>Reads the language, achievement and prop tables again from the current host's content.</summary>
    public static void Reload()
    {
        LanguageCfg.Instance.LoadFile(LanguageCfg.Resource);
        AchievementCfg.Instance.LoadFile(AchievementCfg.Resource);
        PropCfg.Instance.LoadFile(PropCfg.Resource);
    }
}
