using Game.Tests.Support;
using Tarn.Game.Core.Props;

namespace Game.Tests.Game.Core.Props;

/// <summary>Puts rows of its own in the prop table while it lives, then reads the shipped table again.</summary>
public sealed class PropTable : IDisposable
{
    public PropTable(params (string id, int usageCount)[] rows)
    {
        var text = "ID,NameKey,UIIcon,UsageCount,DescKey\n" + string.Concat(rows.Select(r => $"{r.id},{r.id}_name,{r.id},{r.usageCount},{r.id}_desc\n"));
        using (new InMemoryConfigTexts(new Dictionary<string, string> { [PropCfg.Resource] = text }))
        {
            PropCfg.Instance.LoadFile(PropCfg.Resource);
        }
    }

    public void Dispose() => PropCfg.Instance.LoadFile(PropCfg.Resource);
}
