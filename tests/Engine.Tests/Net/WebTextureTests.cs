/*
 * Checks WebRequest.GetTexture against its sources: the persistent folder, the active content
 * folder and an HTTP address answered by a local StandInServer. Each test puts image bytes in
 * place, passes the request through Finished and then reads result, texture and error. The refusal
 * cases expect a result that reports the failure and a null texture, not an exception.
 */
namespace Engine.Tests.Net;

public sealed class WebTextureTests : WebHostFixture
{
    /// <summary>
    /// Width and height differ, so a loader that swapped them would fail the (3, 2) check.
    /// </summary>
    private static readonly byte[] Png = new Texture2D(3, 2).EncodeToPNG();

    private string PersistentFolder => Host.Context.Application.PersistentDataPath;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageInThePersistentFolderLoadsByPathOrFileAddress(bool asFileAddress)
    {
        var path = Path.Combine(PersistentFolder, "capture", "slot1.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png);

        var request = Finished(WebRequest.GetTexture(asFileAddress ? new Uri(path).AbsoluteUri : path));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal((3, 2), (request.texture!.width, request.texture.height));
    }

    [Fact]
    public void AnImageOfTheActiveContentFolderLoadsByPath()
    {
        using var content = new TempContentFolder();
        File.WriteAllBytes(Path.Combine(content.Root, "icon.png"), Png);
        Host.Context.UseContent(new FolderContentProvider(content.Root));

        var request = Finished(WebRequest.GetTexture(Path.Combine(content.Root, "icon.png")));

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(3, request.texture!.width);
    }

    [Fact]
    public void APathTheFileSystemRefusesEndsTheRequestWithAnError()
    {
        // .NET file calls reject a path holding a null character, so the request has to turn that
        // failure into a result.
        var request = Finished(WebRequest.GetTexture(Path.Combine(PersistentFolder, "a\0b.png")));

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Null(request.texture);
    }

    [Fact]
    public void AnImageFromAnAddressLoads()
    {
        using var server = new StandInServer(_ => new StandInReply(200, Png));

        var request = Finished(WebRequest.GetTexture(server.Url("/icon.png")));

        Assert.Equal(3, request.texture!.width);
    }

    [Fact]
    public void BytesThatAreNoImageAreADataProcessingError()
    {
        // Status 200 makes the transfer itself succeed, which leaves decoding as the step that
        // fails.
        using var server = new StandInServer(_ => StandInReply.Text(200, "not an image"));

        var request = Finished(WebRequest.GetTexture(server.Url()));

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Null(request.texture);
        Assert.NotNull(request.error);
    }

    [Theory]
    [InlineData("outside")]
    [InlineData("climbing")]
    [InlineData("link")]
    public void FilesOutsideTheOpenFoldersAreRefused(string how)
    {
        var outside = Path.Combine(Path.GetTempPath(), "tarn-outside-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(outside, Png);
        try
        {
            Directory.CreateDirectory(PersistentFolder);
            // The climbing path begins with the persistent folder's own text and leaves it through
            // "..", so comparing the start of the string would wrongly accept it.
            var path = how switch
            {
                "outside" => outside,
                "climbing" => PersistentFolder + "/../" + Path.GetRelativePath(Path.GetDirectoryName(PersistentFolder)!, outside),
                _ => Path.Combine(PersistentFolder, "linked.png"),
            };
            // The link lies inside the persistent folder while its target does not, so the path
            // alone looks permitted.
            if (how == "link")
                File.CreateSymbolicLink(path, outside);

            var request = Finished(WebRequest.GetTexture(path));

            Assert.Equal(WebRequestResult.ConnectionError, request.result);
            Assert.Null(request.texture);
        }
        finally
        {
            // The image sits directly in the temp folder, so it is removed even when an assertion
            // fails.
            File.Delete(outside);
        }
    }
}
