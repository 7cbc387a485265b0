namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// A purchasable row. The price is set once from its exact decimal value, so the whole fen counted
/// for any amount never suffer the rounding of the float shown through <see cref="ItemPrice"/>.
/// </summary>
public class IAPProductVO : IIAPCfgItem
{
    /// <summary>The largest price in yuan whose fen still fit in an <see cref="int"/>.</summary>
    public const decimal MaxPrice = int.MaxValue / 100m;

    public string _id = "";
    public string _name = "";
    public string _desc = "";
    public string _productId = "";
    public bool _isConsumable;

    private float _price;
    private int _priceFen;

    public string ItemID => _id;

    public string ItemName => _name;

    public string ItemDesc => _desc;

    public float ItemPrice => _price;

    public string ProductId => _productId;

    public bool IsConsumable => _isConsumable;

    /// <summary>The price in whole fen, rounded half away from zero from the exact price.</summary>
    public int ItemPriceFen => _priceFen;

    /// <summary>Sets the price from its exact value in yuan; beyond <see cref="MaxPrice"/> either way it is a programming error.</summary>
    public void SetPrice(decimal yuan)
    {
        if (Math.Abs(yuan) > MaxPrice)
        {
            throw new ArgumentOutOfRangeException(nameof(yuan), yuan, "A price must stay within ±" + MaxPrice + " yuan, so its fen fit in an int.");
        }

        _priceFen = (int)Math.Round(yuan * 100, MidpointRounding.AwayFromZero);
        _price = (float)yuan;
    }
}
