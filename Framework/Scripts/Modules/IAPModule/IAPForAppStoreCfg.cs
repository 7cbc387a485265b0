using System.Globalization;
using Tarn.Framework.Modules.ConfigModule;
using Tarn.Framework.Modules.CsvModule;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The product table "Config/IAPForAppStore", keyed by the column "ID" and loaded once on first use
/// of <see cref="CSVConfig{T, T2}.Instance"/>. The price is read as an exact invariant decimal.
/// </summary>
public sealed class IAPForAppStoreCfg : CSVConfig<IAPForAppStoreVO, IAPForAppStoreCfg>, IConfigView
{
    public const string Resource = "Config/IAPForAppStore";

    private const NumberStyles PriceStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public IAPForAppStoreCfg()
        : base(Resource)
    {
    }

    /// <summary>A new list of every row, in file order.</summary>
    public List<IIAPCfgItem> GetConfigItems
    {
        get
        {
            var rows = ConfigList;
            var items = new List<IIAPCfgItem>(rows.Count);
            foreach (var row in rows)
            {
                items.Add(row);
            }

            return items;
        }
    }

    /// <summary>The cell as yuan; 0 when empty, not a number, or too large to count in fen.</summary>
    private static decimal ReadPrice(string cell) =>
        decimal.TryParse(cell, PriceStyle, CultureInfo.InvariantCulture, out var yuan) && Math.Abs(yuan) <= IAPProductVO.MaxPrice
            ? yuan
            : 0m;

    protected override IAPForAppStoreVO OnDecodeCSVHandle(CSVLine data, out string key)
    {
        var vo = new IAPForAppStoreVO
        {
            _id = data.GetString("ID"),
            Icon = data.GetString("Icon"),
            _name = data.GetString("Name"),
            _desc = data.GetString("Desc"),
            Count = data.GetInt("Count"),
            _productId = data.GetString("ProductId"),
            _isConsumable = data.GetBool("IsConsumable"),
        };
        vo.SetPrice(ReadPrice(data.GetString("Price")));
        key = vo._id;
        return vo;
    }

    protected override void OnProviderEditorItemHandle(ConfigEditorItem editorItem, IAPForAppStoreVO vo) =>
        editorItem.displayName = string.Format("{0}({1})", vo.ItemID, vo.ItemName);
}
