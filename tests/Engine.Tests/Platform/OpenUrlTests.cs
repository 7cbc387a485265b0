/*
 * Checks which addresses Application.OpenURL passes to the platform opener. A recording opener is
 * plugged into the fixture's context, so no browser starts. Accepted addresses must arrive there
 * without any log line, refused ones must leave it empty with one warning, and an opener that
 * throws must end in a logged error.
 */
namespace Engine.Tests.Platform;

[Collection("Engine")]
public sealed class OpenUrlTests : IDisposable
{
    private readonly PlatformFixture fixture = new();
    private readonly RecordingUrlOpener opener = new();

    public OpenUrlTests()
    {
        fixture.Context.Application.UrlOpener = opener;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The opener receives a parsed Uri, so the text is normalised: scheme and host in lower case,
    /// a slash for an empty path, and a space as %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game?id=7", "https://example.com/game?id=7")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    [InlineData("mailto:support@example.com", "mailto:support@example.com")]
    public void AcceptedAddressesReachTheOpener(string url, string handedOn)
    {
        Application.OpenURL(url);

        Assert.Equal(handedOn, Assert.Single(opener.Opened).AbsoluteUri);
        Assert.Empty(fixture.Log.Lines);
    }

    /// <summary>
    /// Web and mail schemes pass, but "mailto:" without a recipient is refused, as are bare host
    /// names, file paths and other schemes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("xdg-open")]
    [InlineData("--help")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("\\\\server\\share\\run.exe")]
    [InlineData("mailto:")]
    [InlineData("steam://run/1")]
    public void OtherAddressesAreRefusedAndLogged(string? url)
    {
        Application.OpenURL(url!);

        Assert.Empty(opener.Opened);
        Assert.Contains("OpenURL refused", Assert.Single(fixture.Log.Warnings));
    }

    [Fact]
    public void AFailingOpenerIsLoggedNotThrown()
    {
        fixture.Context.Application.UrlOpener = new ThrowingOpener();

        // The failure comes back as false, so a caller can react without catching anything.
        Assert.False(fixture.Context.Application.OpenUrl("https://example.com"));
        Assert.Single(fixture.Log.Errors);
    }

    private sealed class ThrowingOpener : IUrlOpener
    {
        public void Open(Uri address) => throw new System.ComponentModel.Win32Exception("no opener program");
    }
}
