using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Game.Tests.Framework.ConfigModule;

public enum Grade
{
    Common = 0,
    Rare = 5,
}

/// <summary>What a base row class declares; its fields come first.</summary>
public class GoodsBaseVO
{
    public string id = "";
}

/// <summary>A row with a field of every kind a cell is written from, and some that are left out.</summary>
public sealed class GoodsVO : GoodsBaseVO
{
    public string? name = "";
    public int count;
    public float weight;
    public bool sold;
    public Grade grade;
    public RewardData reward = new();
    public List<RewardData> extras = new();
    public double price;
    public static int shared;

    public int Counted => count;
}

/// <summary>A table without a single instance whose provider hook adds a column.</summary>
public sealed class GoodsCfg : CSVConfig<GoodsVO>
{
    public const string Resource = "Config/Goods";

    public GoodsCfg()
        : base(Resource)
    {
    }

    protected override GoodsVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("id");
        return new GoodsVO { id = key, name = data.GetString("name"), count = data.GetInt("count") };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, GoodsVO vo) =>
        editorItem.displayName = $"<b>{vo.id}</b>({vo.name})";

    protected override void OnProviderTableDataHandle(Dictionary<string, string> tableData, GoodsVO vo) =>
        tableData["label"] = vo.id + ":" + vo.name;
}

/// <summary>A table whose id column names no field of its rows.</summary>
public sealed class UnnamedIdCfg : CSVConfig<GoodsVO>
{
    public const string Resource = "Config/UnnamedId";

    public UnnamedIdCfg()
        : base(Resource)
    {
    }

    protected override GoodsVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        key = data.GetString("key");
        return new GoodsVO { id = key };
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, GoodsVO vo) =>
        editorItem.displayName = vo.id;
}
