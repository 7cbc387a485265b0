/*
 * Boots the game and checks that the Boot scene is active with a main camera and at least one text
 * drawn, without logged errors.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Content;

public sealed class ShippedFirstSceneTests
{
    [Fact]
    public void TheFirstSceneShowsSomethingThroughTheMainCamera()
    {
        using var game = new BootedGame();

        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        Assert.NotNull(Camera.main);
        Assert.Contains(game.Host.Context.DrawList.Commands, c => c is TextDrawCommand);
        Assert.Empty(game.Host.Log.Errors);
    }
}
