/*
 * Loads the first scene listed in the project settings from the Resources folder beside the test
 * binaries, and requires a main camera, a drawn text and an empty error log after one step.
 */
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class ShippedSceneTests : HostFixture
{
    [Fact]
    public void TheFirstSceneShowsSomethingThroughTheMainCamera()
    {
        Host.Context.UseContent(new FolderContentProvider(Path.Combine(AppContext.BaseDirectory, "Resources")));

        var operation = SceneManager.LoadSceneAsync(Host.Context.ProjectSettings.Scenes[0]);
        Host.Step();

        Assert.True(operation.succeeded, operation.error);
        Assert.NotNull(Camera.main);
        Assert.Contains(Host.Context.DrawList.Commands, c => c is TextDrawCommand);
        Assert.Empty(Host.Log.Errors);
    }
}
