using System.Globalization;
using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.IAPModule;

/// <summary>
/// The purchase client's test panel, drawn with the immediate-mode GUI. When it starts it
/// initialises the purchase manager with its key and every row of the product table and listens to
/// the six purchase events; its screen has a button that requests every product of the table, one
/// that restores purchases, one buy button per product the store returned ("买它" + its display
/// price) and a scrolling log of what happened. Nothing in the game uses it.
/// </summary>
public class IAPExample : Behaviour, IOnGui
{
    /// <summary>The store's public key, set on the panel in its scene; handed to the manager, never shown or logged.</summary>
    public string googlePublicKey = "";

    /// <summary>The panel's skin; none keeps the GUI's default skin.</summary>
    public GuiSkin? skin;

    private readonly List<string> _logs = new();
    private readonly IAPManager.BuyReadyHandle _onReady;
    private readonly IAPManager.BuyCompleteHandle _onComplete;
    private readonly IAPManager.BuyFailHandle _onFail;
    private readonly IAPManager.BuyCancelHandle _onCancel;
    private readonly IAPManager.BuyFinishHandle _onFinish;
    private readonly IAPManager.PurchaseResumeHandle _onResume;
    private List<IAPProvideData> _products = new();
    private Vector2 _logScroll;

    public IAPExample()
    {
        _onReady = cfgId => AddLog("准备购买 / Buy ready: " + cfgId);
        _onComplete = cfgId => AddLog("购买完成 / Bought: " + cfgId);
        _onFail = (cfgId, error) => AddLog("购买失败 / Buy failed: " + cfgId + " " + error);
        _onCancel = cfgId => AddLog("购买取消 / Buy cancelled: " + cfgId);
        _onFinish = cfgId => AddLog("购买结束 / Buy finished: " + cfgId);
        _onResume = cfgId => AddLog("恢复完成 / Restored: " + cfgId);
    }

    /// <summary>The event log, oldest first.</summary>
    public IReadOnlyList<string> Logs => _logs;

    public void OnGui()
    {
        if (skin is not null)
        {
            Gui.skin = skin;
        }

        GuiLayout.BeginVertical(Gui.skin.box);
        if (GuiLayout.Button("请求商品列表 / Request products"))
        {
            RequestProducts();
        }

        if (GuiLayout.Button("恢复购买 / Restore purchases"))
        {
            AddLog("恢复购买 / Restoring purchases");
            IAPManager.PurchaseRestore();
        }

        foreach (var product in _products)
        {
            if (GuiLayout.Button(string.Format(CultureInfo.InvariantCulture, "买它{0}", product.formatPrice)))
            {
                IAPManager.Purchase(product.cfgId);
            }
        }

        GuiLayout.Label("购买日志 / Purchase log");
        _logScroll = GuiLayout.BeginScrollView(_logScroll);
        foreach (var line in _logs)
        {
            GuiLayout.Label(line);
        }

        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();
    }

    protected override void Start()
    {
        IAPManager.Init(googlePublicKey, IAPForAppStoreCfg.Instance.GetConfigItems);
        IAPManager.On_ProductBuyReady += _onReady;
        IAPManager.On_ProductBuyComplete += _onComplete;
        IAPManager.On_ProductBuyFail += _onFail;
        IAPManager.On_ProductBuyCancel += _onCancel;
        IAPManager.On_ProductBuyFinish += _onFinish;
        IAPManager.On_ProductResumeComplete += _onResume;
    }

    protected override void OnDestroy()
    {
        IAPManager.On_ProductBuyReady -= _onReady;
        IAPManager.On_ProductBuyComplete -= _onComplete;
        IAPManager.On_ProductBuyFail -= _onFail;
        IAPManager.On_ProductBuyCancel -= _onCancel;
        IAPManager.On_ProductBuyFinish -= _onFinish;
        IAPManager.On_ProductResumeComplete -= _onResume;
    }

    private void RequestProducts()
    {
        var ids = new List<string>();
        foreach (var row in IAPForAppStoreCfg.Instance.GetConfigItems)
        {
            ids.Add(row.ItemID);
        }

        AddLog("请求商品 / Requesting products: " + ids.Count.ToString(CultureInfo.InvariantCulture));
        IAPManager.RequestProductInfo(ids, OnProducts, OnProductsFail);
    }

    private void OnProducts(List<IAPProvideData> datas)
    {
        _products = datas;
        AddLog("商品列表 / Products: " + datas.Count.ToString(CultureInfo.InvariantCulture));
    }

    private void OnProductsFail(string errorMsg) => AddLog("商品请求失败 / Product request failed: " + errorMsg);

    /// <summary>A new line shows at the log's end: the view scrolls to the bottom (the GUI clamps it).</summary>
    private void AddLog(string line)
    {
        _logs.Add(line);
        _logScroll.Y = float.MaxValue;
    }
}
