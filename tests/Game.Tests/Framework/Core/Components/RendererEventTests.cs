/*
 * Checks that RendererEvent raises its visible and invisible events as a sprite enters and leaves
 * the main camera's view, with one host step for each change.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Tarn.Framework.Core.Components;

namespace Game.Tests.Framework.Core.Components;

public sealed class RendererEventTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItsEventsFollowTheRendererInAndOutOfTheCamerasView()
    {
        TestScene.MainCamera();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>()!;
        // The central pivot puts the sprite around the origin, where the camera sees it in the
        // first step.
        sprite.sprite = Sprite.Create(new Texture2D(100, 100), new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f));
        var events = sprite.sceneObject.AddComponent<RendererEvent>()!;
        var notices = new List<string>();
        events.On_BecameVisible += () => notices.Add("visible");
        events.On_BecameInvisible += () => notices.Add("invisible");

        host.Step();
        // Moves the sprite 50 units sideways, out of view.
        sprite.transform.position = new Vector3(50f, 0f, 0f);
        host.Step();

        Assert.Equal(["visible", "invisible"], notices);
    }
}
