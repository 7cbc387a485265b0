/*
 * Checks that a curve JSON file becomes an AnimationCurve through Resources.Load, with content
 * held in memory, and that a misspelt key yields null plus one logged error.
 */
namespace Engine.Tests;

public sealed class CurveLoadingTests
{
    [Fact]
    public void CurveFileLoadsItsKeys()
    {
        using var engine = ContentHost.Over(new MemoryContentProvider()
            .Add("Curves/ease.curve.json", """{"keys": [{"time": 0, "value": 0, "outTangent": 2}, {"time": 1, "value": 2, "inTangent": 2}]}"""));
        var curve = Resources.Load<AnimationCurve>("Curves/ease")!;
        Assert.Equal(2, curve.length);
        // Both tangents are 2 and the value rises from 0 to 2, so the curve is a straight line and
        // its midpoint is 1.
        Assert.Equal(1f, curve.Evaluate(0.5f), 4);
    }

    [Fact]
    public void CurveFileWithAnUnknownKeyIsLoggedAndGivesNull()
    {
        using var engine = ContentHost.Over(new MemoryContentProvider().Add("Curves/bad.curve.json", """{"keys": [{"tme": 0}]}"""));
        Assert.Null(Resources.Load<AnimationCurve>("Curves/bad"));
        Assert.Contains("Curves/bad", Assert.Single(engine.Log.Errors));
    }
}
