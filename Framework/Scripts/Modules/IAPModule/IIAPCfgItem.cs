namespace Tarn.Framework.Modules.IAPModule;

/// <summary>A purchasable table row: the configuration id the game uses and the store's product id it maps to.</summary>
public interface IIAPCfgItem
{
    /// <summary>The configuration id (cfgId), the table's key.</summary>
    string ItemID { get; }

    string ItemName { get; }

    string ItemDesc { get; }

    /// <summary>The price in yuan, for display; amounts are counted in whole fen, see <see cref="IAPProductVO.ItemPriceFen"/>.</summary>
    float ItemPrice { get; }

    /// <summary>The store's product id.</summary>
    string ProductId { get; }

    bool IsConsumable { get; }
}
