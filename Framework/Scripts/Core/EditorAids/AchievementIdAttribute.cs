using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.Social;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>A drop-down of the achievement ids, from the achievement table's single instance.</summary>
public sealed class AchievementIdAttribute : TarnConfigIdAttribute
{
    public override IConfig? CsvConfig => AchievementCfg.Instance;
}
