using Tarn.Framework.Modules.IAPModule;

namespace Game.Tests.Framework.IAPModule;

/// <summary>
/// Every purchase event and request handler call as one line ("finish Gems", "fail Gems declined"),
/// with the thread it ran on. A missing configuration id reads "-". Subscribes to the manager's static
/// events while it lives.
/// </summary>
public sealed class PurchaseTrace : IDisposable
{
    public PurchaseTrace()
    {
        IAPManager.On_ProductBuyReady += OnReady;
        IAPManager.On_ProductBuyComplete += OnComplete;
        IAPManager.On_ProductBuyFail += OnFail;
        IAPManager.On_ProductBuyCancel += OnCancel;
        IAPManager.On_ProductBuyFinish += OnFinish;
        IAPManager.On_ProductResumeComplete += OnResume;
        IAPManager.On_ProductInfosHandle += OnInfos;
    }

    public List<string> Lines { get; } = new();

    public HashSet<int> Threads { get; } = new();

    /// <summary>The records the request's success handler got last.</summary>
    public List<IAPProvideData>? Requested { get; private set; }

    /// <summary>The records <see cref="IAPManager.On_ProductInfosHandle"/> carried last.</summary>
    public List<IAPProvideData>? Infos { get; private set; }

    public void OnRequestSuccess(List<IAPProvideData> datas)
    {
        Requested = datas;
        Add("success " + Ids(datas));
    }

    public void OnRequestFail(string errorMsg) => Add("request-fail " + errorMsg);

    /// <summary>Asks for the products with this trace's handlers.</summary>
    public void Request(params string[] cfgIds) => IAPManager.RequestProductInfo(cfgIds.ToList(), OnRequestSuccess, OnRequestFail);

    public void Dispose()
    {
        IAPManager.On_ProductBuyReady -= OnReady;
        IAPManager.On_ProductBuyComplete -= OnComplete;
        IAPManager.On_ProductBuyFail -= OnFail;
        IAPManager.On_ProductBuyCancel -= OnCancel;
        IAPManager.On_ProductBuyFinish -= OnFinish;
        IAPManager.On_ProductResumeComplete -= OnResume;
        IAPManager.On_ProductInfosHandle -= OnInfos;
    }

    private static string Ids(List<IAPProvideData> datas) => string.Join(",", datas.Select(data => data.cfgId));

    private void OnReady(string? cfgId) => Add("ready " + (cfgId ?? "-"));

    private void OnComplete(string? cfgId) => Add("complete " + (cfgId ?? "-"));

    private void OnFail(string? cfgId, string? error) => Add($"fail {cfgId ?? "-"} {error}");

    private void OnCancel(string? cfgId) => Add("cancel " + (cfgId ?? "-"));

    private void OnFinish(string? cfgId) => Add("finish " + (cfgId ?? "-"));

    private void OnResume(string? cfgId) => Add("resume " + (cfgId ?? "-"));

    private void OnInfos(List<IAPProvideData> datas)
    {
        Infos = datas;
        Add("infos " + Ids(datas));
    }

    private void Add(string line)
    {
        Lines.Add(line.TrimEnd());
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}
