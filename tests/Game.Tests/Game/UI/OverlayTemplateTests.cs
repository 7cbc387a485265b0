using Engine;
using Game.Tests.Support;

namespace Game.Tests.Game.UI;

/// <summary>The templates of the windows laid over the scene while it is played: taps go through them to the scene.</summary>
public sealed class OverlayTemplateTests : IDisposable
{
    private readonly ScreenHost screens = new(withShippedContent: true);

    public void Dispose() => screens.Dispose();

    [Theory]
    [InlineData("UI/DialogueWindow")]
    [InlineData("UI/AchievementPopWindow")]
    [InlineData("UI/PuzzlePopWindow")]
    public void NoGraphicOfTheTemplateTakesATap(string template)
    {
        var root = Resources.Load<SceneObject>(template)!;

        var graphics = root.GetComponentsInChildren<Graphic>(includeInactive: true);

        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.False(g.raycastTarget, g.sceneObject.name + " takes taps."));
    }
}
