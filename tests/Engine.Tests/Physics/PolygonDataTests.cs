/*
 * Checks that polygon colliders described in scene JSON get the right shape, from a single outline
 * or from several. The constructor writes and loads a scene with both kinds, and the theory probes
 * points on the loaded object. It then repeats each probe on a copy made by Instantiate.
 */
using System.Numerics;
using Engine;
using Engine.Tests.SceneManagement;

namespace Engine.Tests.Physics;

/// <summary>Polygon outlines written in scene data, as loaded and as copied by Instantiate.</summary>
public sealed class PolygonDataTests : ContentFixture
{
    public PolygonDataTests()
    {
        // A "U" whose notch reaches down from the top edge to y = 0, and a second outline: a square at x = 5.
        Add("Scenes/Shapes.scene.json", """
            [{"name": "U", "components": [{"type": "PolygonCollider2D", "fields": {"points": [
                {"x": -2, "y": -2}, {"x": 2, "y": -2}, {"x": 2, "y": 2}, {"x": 1, "y": 2},
                {"x": 1, "y": 0}, {"x": -1, "y": 0}, {"x": -1, "y": 2}, {"x": -2, "y": 2}]}}]},
             {"name": "Two", "transform": {"localPosition": {"y": 10}}, "components": [{"type": "PolygonCollider2D", "fields": {"paths": [
                [{"x": -1, "y": -1}, {"x": 1, "y": -1}, {"x": 1, "y": 1}, {"x": -1, "y": 1}],
                [{"x": 4, "y": -1}, {"x": 6, "y": -1}, {"x": 6, "y": 1}, {"x": 4, "y": 1}]]}}]}]
            """);
        SceneManager.LoadScene("Shapes");
        Host.Step();
    }

    /// <summary>
    /// The U is solid at (0, -1) but open at (0, 1), inside its notch. "Two" sits at y = 10 with
    /// squares spanning x from -1 to 1 and from 4 to 6, so x = 2.5 falls in the gap.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1.5f, "U")]
    [InlineData(0f, -1f, "U")]
    [InlineData(1.5f, 1.5f, "U")]
    [InlineData(0f, 1f, null)]
    [InlineData(0f, 10f, "Two")]
    [InlineData(5f, 10f, "Two")]
    [InlineData(2.5f, 10f, null)]
    public void AnOutlineFromData_IsHitInsideAndMissedInTheNotch_AsLoadedAndAsCopied(float x, float y, string? expected)
    {
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y))?.name);

        // A probe that should miss has no name to look up, so it copies the U.
        var original = SceneObject.Find(expected ?? "U")!;
        var copy = EngineObject.Instantiate(original)!;
        // With the original switched off, a hit can come only from the copy.
        original.SetActive(false);
        copy.transform.position = original.transform.position;
        Host.Step();

        Assert.Equal(expected is null ? null : expected + "(Clone)", Physics2D.OverlapPoint(new Vector2(x, y))?.name);
        Assert.Equal(original.GetComponent<PolygonCollider2D>()!.paths, copy.GetComponent<PolygonCollider2D>()!.paths);
    }
}
