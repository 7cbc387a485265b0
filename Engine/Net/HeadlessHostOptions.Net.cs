using System.Net.Http;

namespace Engine;

public sealed partial class HeadlessHostOptions
{
    /// <summary>The handler every web request goes through (a test's stand-in); when null, the standard one.</summary>
    public HttpMessageHandler? HttpHandler { get; set; }

    /// <summary>The Java bridge used when <see cref="Platform"/> is Android; when null, Java calls only log.</summary>
    public IJavaBridge? JavaBridge { get; set; }
}
