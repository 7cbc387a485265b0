namespace Engine;

/// <summary>A sent web request: yield it in a routine or await it; it is done on the main thread.</summary>
public sealed class WebRequestOperation : AsyncOperationBase
{
    internal WebRequestOperation(WebRequest request) => webRequest = request;

    public WebRequest webRequest { get; }

    internal void Finish() => Complete();
}
