/*
 * Tests which camera Camera.main picks as tagged cameras are created, disabled, destroyed or kept
 * across loads. Each camera comes from the Tagged helper, and the order of creation matters,
 * because the earlier of two equal candidates wins.
 */
using Engine;

namespace Engine.Tests.SceneManagement;

public sealed class MainCameraTests : ContentFixture
{
    [Fact]
    public void ALoadedScenesCameraComesBeforeAKeptOneAndASuccessorIsFound()
    {
        var kept = Tagged("Kept");
        EngineObject.KeepAcrossLoads(kept);
        Tagged("Untagged camera", Tags.Untagged);
        var off = Tagged("Off");
        off.enabled = false;
        // The kept camera is chosen only because the other two drop out, one for its tag and one
        // for being disabled.
        Assert.Same(kept, Camera.main);

        var first = Tagged("First");
        var second = Tagged("Second");
        Assert.Same(first, Camera.main);

        EngineObject.DestroyImmediate(first.sceneObject);
        Assert.Same(second, Camera.main);

        second.sceneObject.SetActive(false);
        // With First destroyed and Second inactive, the choice falls back to the kept camera.
        Assert.Same(kept, Camera.main);
    }

    [Fact]
    public void ATemplatesCameraIsNeverMain()
    {
        Add("T/Cam.prefab.json", """[{"name": "Cam", "tag": "MainCamera", "components": [{"type": "Camera", "fields": {"orthographicSize": 3}}]}]""");

        var template = Resources.Load<SceneObject>("T/Cam")!;

        // The template's camera has the right tag, but only its live copy counts.
        Assert.Null(Camera.main);
        var copy = EngineObject.Instantiate(template)!.GetComponent<Camera>()!;
        Assert.Same(copy, Camera.main);
        Assert.Equal(3f, copy.orthographicSize);
    }

    private static Camera Tagged(string name, string tag = Tags.MainCamera)
    {
        var camera = new SceneObject(name).AddComponent<Camera>()!;
        camera.tag = tag;
        return camera;
    }
}
