using Engine;
using Tarn.Framework.Core.EditorAids;

namespace Tarn.Samples;

/// <summary>An achievement id chosen in the editor from the achievement table's ids.</summary>
public sealed class AchievementIdExample : Behaviour
{
    [AchievementId]
    public string achievementId = string.Empty;
}
