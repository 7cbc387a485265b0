using System.Collections;
using Engine;

namespace Tarn.Framework.Core.Actions;

/// <summary>Fetches a text with a web GET; fails with the request's error text.</summary>
public class LoadTextAction : NodeAction
{
    private const string LoadError = "加载错误:";

    private readonly string _url;
    private string _text = string.Empty;
    private Routine? _cacheCoroutine;

    public LoadTextAction(string url) => _url = url;

    /// <summary>The fetched text; "" until it arrived and after a failure.</summary>
    public string TextValue => _text;

    protected override void OnStartImplement() => _cacheCoroutine = Visitor.Driver?.StartOneCoroutine(Fetch());

    /// <summary>Stopping the routine abandons the request's result.</summary>
    protected override void OnDisposeHandle()
    {
        if (_cacheCoroutine is not null)
        {
            Visitor.Driver?.StopOneCoroutine(_cacheCoroutine);
            _cacheCoroutine = null;
        }
    }

    private IEnumerator Fetch()
    {
        var request = WebRequest.Get(_url);
        yield return request.Send();
        if (string.IsNullOrEmpty(request.error))
        {
            _text = request.text;
            FinishCallBack();
        }
        else
        {
            _text = string.Empty;
            FailCallBack(request.error);
            Log.Info(LoadError + request.error);
        }
    }
}
