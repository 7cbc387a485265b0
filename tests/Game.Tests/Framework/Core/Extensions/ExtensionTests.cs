/*
 * Pins down the small extension methods for texts, numbers, dictionaries, transforms, components,
 * images, sprites and vectors. Most tests are lists of short calls with their exact results, which
 * serve as the reference for edge cases such as null, missing or out-of-range input. A fresh
 * headless host surrounds each test case because the scene objects need a running engine.
 */
using System.Numerics;
using Engine;
using LumenEngine;
using Tarn.Framework.Core.Extensions;

namespace Game.Tests.Framework.Core.Extensions;

/// <summary>
/// xUnit does not run tests of the same collection in parallel, which matters because the hosts
/// share engine-wide state such as time and the scene.
/// </summary>
[Collection("Engine")]
public sealed class ExtensionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private enum Kind
    {
        Alpha = 1,
        Beta = 2,
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Either kind of slash ends the path, and the ones that remain are not converted.
    /// </summary>
    [Theory]
    [InlineData("a\\b/c.txt", "a\\b")]
    [InlineData("a/b/c.txt", "a/b")]
    [InlineData("a\\b\\c.txt", "a\\b")]
    public void FileLastPathKeepsThePathAsWritten(string path, string expected) => Assert.Equal(expected, path.GetFileLastPath());

    [Theory]
    [InlineData("a\\b\\c.txt", "c.txt")]
    [InlineData("c.txt", "c.txt")]
    [InlineData("a/b/", "")]
    public void FileNameFollowsTheLastSeparator(string path, string expected) => Assert.Equal(expected, path.GetFileName());

    [Fact]
    public void TextTools()
    {
        // Without a separator there is no path to cut, so it throws, whereas GetFileName returns
        // the whole text.
        Assert.Throws<ArgumentException>(() => "c.txt".GetFileLastPath());
        // The first call drops everything through the first dot, the second through the last dot,
        // and the third keeps what stands before the last dot. Without a dot the third returns the
        // text unchanged.
        Assert.Equal("y.z", "x.y.z".GetRemoveLastPreIndexOf("."));
        Assert.Equal("z", "x.y.z".GetRemoveLastPreLastIndexOf("."));
        Assert.Equal("x.y", "x.y.z".GetRemoveLastIndexOf('.'));
        Assert.Equal("xyz", "xyz".GetRemoveLastIndexOf('.'));
        Assert.Equal("ab", "abc".SubstringByLength(2));
        Assert.Equal("abc", "abc".SubstringByLength(5));
        // The order of the candidates decides: "bc" is returned because it comes before "c",
        // though both occur. No match gives an empty text.
        Assert.Equal("bc", "abcd".ContainsString(["x", "bc", "c"]));
        Assert.Equal("", "abcd".ContainsString(['x', 'y']));
        Assert.Equal("c", "abcd".ContainsString(['x', 'c']));
        Assert.True("abcabd".ContainsStringLength("abc"));
        // "abd" does occur, but not at the start, so the result is false; a text longer than the
        // source is false as well.
        Assert.False("abcabd".ContainsStringLength("abd"));
        Assert.False("ab".ContainsStringLength("abc"));
        Assert.Equal(Kind.Beta, "2".GetIntEnum<Kind>());
        Assert.Equal(Kind.Alpha, "Alpha".GetStringEnum<Kind>());
        // Names are case-sensitive, and the digits that GetIntEnum takes are refused here.
        Assert.Throws<ArgumentException>(() => "alpha".GetStringEnum<Kind>());
        Assert.Throws<ArgumentException>(() => "1".GetStringEnum<Kind>());
        Assert.Throws<FormatException>(() => "1.5".ToInt());
        Assert.Equal("2", Kind.Beta.ToIntString());
    }

    /// <summary>
    /// Positive values give the position of their highest set bit, so 255 gives 8. Mind that -1
    /// gives 33, more than the 32 bits of an int.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(255, 8)]
    [InlineData(int.MaxValue, 31)]
    [InlineData(-1, 33)]
    public void GetBitCountsSignificantBits(int value, int expected) => Assert.Equal(expected, value.GetBit());

    [Fact]
    public void NumberTexts()
    {
        Assert.Equal("+0", 0.ToZFString());
        Assert.Equal("-7", (-7).ToZFString());
        Assert.Equal("-1.5", (-1.5f).ToZFString("0.0"));
        Assert.Equal("+2.0", 2f.ToZFString("0.0"));
        // 3725 is 3600 + 2 * 60 + 5. The double versions print bare numbers, while the float ones
        // pad to two digits.
        Assert.Equal("1h2m5s", 3725d.GetTimeString("h", "m", "s"));
        Assert.Equal("62m5s", 3725d.GetTimeStringM("m", "s"));
        Assert.Equal("01h02m05s", 3725f.GetTimeString("h", "m", "s"));
        // Without an hour part the minutes run on past 59: 3725 / 60 = 62, rest 5.
        Assert.Equal("62:05", 3725f.GetTimeStringM(":", ""));
        Assert.Equal("01h02m", 3725f.GetTimeStringH("h", "m"));
        Assert.Equal((1, 0), (true.GetInt(), false.GetInt()));
    }

    [Fact]
    public void Dictionaries()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        Dictionary<string, int>? missing = null;

        // A missing key and a null dictionary both give the fallback.
        Assert.Equal((1, 9, 9), (map.GetData("a", 9), map.GetData("b", 9), missing.GetData("a", 9)));
        map.SetData("b", 2);
        // Writing to a null dictionary is ignored, and so is removing from it below.
        missing.SetData("b", 2);
        map.SetValue("c", 3);
        // An index past the end gives the default value instead of throwing.
        Assert.Equal((2, 0), (map.GetValueByIndex(1), map.GetValueByIndex(5)));
        Assert.Equal(["a", "b", "c"], map.ToKeyList());
        Assert.Equal([1, 2, 3], map.ToValueList());
        map.RemoveData("a");
        missing.RemoveData("a");
        Assert.Equal((0, 2), (map.GetValue("a"), map.GetDataBy("b")));
        var lists = new Dictionary<int, List<string>>();
        lists.AddCEList(1, "x");
        // The repeated "x" is not added a second time; the first call also created the list for
        // the key.
        lists.AddCEList(1, "x");
        lists.AddCEList(1, "y");
        Assert.Equal(["x", "y"], lists[1]);
        // Unlike GetData, GetValue refuses a null dictionary, so the two are not interchangeable.
        Assert.Throws<ArgumentNullException>(() => ((Dictionary<string, int>)null!).GetValue("a"));
    }

    [Fact]
    public void TransformAxesAndChildren()
    {
        var parent = new SceneObject("Parent").transform;
        // Moves the parent away from the origin so that local and world X differ: local 2 reads as
        // world 12. Its Y is 0, so a world Y of 3 is also local 3.
        parent.position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("Child").transform;
        child.SetParent(parent, false);

        child.SetLocalX(2f);
        child.SetY(3f);
        child.SetLocalAngleZ(30f);
        child.SetLocalScaleY(2f);

        Assert.Equal((12f, 2f, 3f), (child.GetX(), child.GetLocalX(), child.GetLocalY()));
        Assert.Equal(30f, child.localEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1f, 2f, 1f), child.localScale);
        Assert.Equal([child], parent.GetAllChilds());
        Assert.Equal("Parent/Child/", child.DebugTransform());
    }

    [Fact]
    public void ComponentsAreFoundOrAddedOnce()
    {
        var target = new SceneObject("Target");

        var added = target.GetOrAddComponent<BoxCollider2D>();

        // Two classes offer this method for a transform, so each is called by its class name; as
        // an extension call it would be ambiguous.
        Assert.Same(added, GameObjectExtension.GetOrAddComponent<BoxCollider2D>(target.transform));
        Assert.Same(added, ComponentEX.GetOrAddComponent<BoxCollider2D>(target.transform));
        Assert.Same(added, target.ForceGetComponent<BoxCollider2D>());
        Assert.Equal([added], target.GetAllComponents<BoxCollider2D>());
    }

    [Fact]
    public void ImagesShowExactlyWhileTheyHaveASpriteAndTakeItsShape()
    {
        var image = new SceneObject("Icon").AddComponent<RectTransform>()!.sceneObject.AddComponent<Image>()!;
        var sprite = Sprite.Create(new Texture2D(200, 100), new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f));

        // The width is given and the height follows the sprite: 50 * 100 / 200 = 25.
        image.SetSprite(sprite, 50f);
        Assert.True(image.enabled);
        Assert.Equal(new Vector2(50f, 25f), ((RectTransform)image.transform).sizeDelta);

        // Null hides the image and leaves its size alone; the width of 80 is not applied.
        image.SetSprite(null, 80f);
        Assert.False(image.enabled);
        Assert.Equal(new Vector2(50f, 25f), ((RectTransform)image.transform).sizeDelta);
    }

    /// <summary>
    /// A square cut from 200 by 100 is 100 wide and leaves 100 spare. Factor 0 halves that and
    /// centres the cut at x 50, while factor 1 moves it to the right edge at x 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 0f, 100f, 100f)]
    [InlineData(1f, 100f, 0f, 100f, 100f)]
    public void SpriteClipsToTheTargetShape(float originFactor, float x, float y, float w, float h)
    {
        var sprite = Sprite.Create(new Texture2D(200, 100), new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f));

        var clipped = sprite.SpriteClipSize(new Vector2(1f, 1f), originFactor)!;

        Assert.Equal(new Rect(x, y, w, h), clipped.rect);
        Assert.Null(((Sprite?)null).SpriteClipSize(Vector2.One));
    }

    [Fact]
    public void VectorsAndRenderers()
    {
        Vector2[] points = [new(0f, 0f), new(2f, 4f)];

        Assert.Equal(new Vector2(1f, 2f), points.GetCenterAnchor());
        // An empty array gives zero instead of failing on a missing first point.
        Assert.Equal(Vector2.Zero, Array.Empty<Vector2>().GetRightUpAnchor());
        var turned = Vector3.UnitX.GetRotate(Vector3.UnitZ, 90f);
        // X turned by 90 ends at -Y, so positive angles run clockwise with X to the right and Y
        // up.
        Assert.Equal(-1f, turned.Y, 5);
        var offset = new Vector2(2f, 3f).GetRandom();
        // The vector sets the reach to both sides, so the result is only checked against a range.
        Assert.InRange(offset.X, -2f, 2f);
        var renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>()!;
        renderer.SetAlpha(0.25f);
        Assert.Equal(new Color(1f, 1f, 1f, 0.25f), renderer.color);
    }
}
