using System.Numerics;
using Engine;

namespace Tarn.Framework.Core.Tools;

/// <summary>
/// A toolbox grouped in nested classes (files, random values, types, colours, a stopwatch, meshes,
/// texture coordinates, a background worker, image loads) beside a few direct tools for indices,
/// box sizes, screen edges and lists of template copies. It keeps no instance state.
/// </summary>
public partial class GameUtils
{
    /// <summary>The index wrapped into [0, max − 1]; 0 when max is not positive.</summary>
    public static int LoopIndex(int i, int max)
    {
        if (max <= 0)
        {
            return 0;
        }

        var remainder = i % max;
        return remainder < 0 ? remainder + max : remainder;
    }

    /// <summary>
    /// The value wrapped into [0, max) by whole multiples of max (a remainder, so it always ends);
    /// 0 when max is not positive.
    /// </summary>
    public static float LoopIndex(float i, float max) => max <= 0f ? 0f : i - max * MathF.Floor(i / max);

    /// <summary>
    /// The value brought into [min, max] by whole multiples of max − min; min and max are the same
    /// point of the cycle and both stay as they are. A cycle of no width (max ≤ min) gives min.
    /// </summary>
    public static int LoopIndex(int i, int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        long width = (long)max - min, value = i;
        if (value < min)
        {
            value += width * ((min - value + width - 1) / width);
        }
        else if (value > max)
        {
            value -= width * ((value - max + width - 1) / width);
        }

        return (int)value;
    }

    /// <inheritdoc cref="LoopIndex(int, int, int)"/>
    public static float LoopIndex(float i, float min, float max)
    {
        if (!(max > min))
        {
            return min;
        }

        var width = max - min;
        if (i < min)
        {
            i += width * MathF.Ceiling((min - i) / width);
        }
        else if (i > max)
        {
            i -= width * MathF.Ceiling((i - max) / width);
        }

        return i;
    }

    /// <summary>The input moved from the range a..b to the range c..d; c when a = b.</summary>
    public static float Remap(float input, float a, float b, float c, float d) =>
        a == b ? c : (input - a) * (d - c) / (b - a) + c;

    /// <summary>value + (value − 0.5) × page lines / line count.</summary>
    public static float ZeroToOneExtendValue(float value, int lineCount, float pageLines) =>
        value + (value - 0.5f) * pageLines / lineCount;

    /// <summary>Scales the box to the new width, keeping its shape; the height is truncated.</summary>
    public static void ChangeBoxSizeByXSize(int newWidth, ref int width, ref int height)
    {
        height = (int)((float)height / width * newWidth);
        width = newWidth;
    }

    /// <summary>Scales the box to the new width, keeping its shape.</summary>
    public static void ChangeBoxSizeByXSize(float newWidth, ref float width, ref float height)
    {
        height = height / width * newWidth;
        width = newWidth;
    }

    /// <summary>Scales the box to the new height, keeping its shape; the width is truncated.</summary>
    public static void ChangeBoxSizeByYSize(int newHeight, ref int width, ref int height)
    {
        width = (int)((float)width / height * newHeight);
        height = newHeight;
    }

    /// <summary>Scales the box to the new height, keeping its shape; the width is truncated to a whole number.</summary>
    public static void ChangeBoxSizeByYSize(float newHeight, ref float width, ref float height)
    {
        width = MathF.Truncate(width / height * newHeight);
        height = newHeight;
    }

    /// <summary>
    /// Two world points off the screen for a world position: the screen edge point nearest to it
    /// (bottom, top, left, right on a tie) and the corner opposite its quarter of the screen. The
    /// screen is the camera's view, or 1920 × 1080 without one; positions map through the main camera.
    /// </summary>
    public static List<Vector2> GetOutsideScreenPoint(Vector2 worldPosition, Camera? camera)
    {
        var main = Camera.main;
        var screen = TarnTool.WorldToScreenPos(new Vector3(worldPosition, 0f), main);
        var point = new Vector2(screen.X, screen.Y);
        float width = EngineObject.IsAlive(camera) ? camera.pixelWidth : 1920f;
        float height = EngineObject.IsAlive(camera) ? camera.pixelHeight : 1080f;
        Vector2[] edges = [new(point.X, 0f), new(point.X, height), new(0f, point.Y), new(width, point.Y)];
        var nearest = edges.OrderBy(edge => Vector2.Distance(edge, point)).First();
        var corner = new Vector2(point.X < width / 2f ? width : 0f, point.Y < height / 2f ? height : 0f);
        return [ToWorld(nearest, main), ToWorld(corner, main)];
    }

    /// <summary>A random element, from the engine's shared generator; the default for an empty list.</summary>
    public static T? GetRandomItem<T>(IList<T> list) => list.Count == 0 ? default : list[Random.Range(0, list.Count)];

    /// <summary>Appends the components of type <typeparamref name="T"/> of every descendant of the parent (not its own), depth first.</summary>
    public static List<T> GetComponentsInSubset<T>(List<T> list, Transform parent) where T : class
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i)!;
            if (child.GetComponent<T>() is { } found)
            {
                list.Add(found);
            }

            if (child.childCount > 0)
            {
                GetComponentsInSubset(list, child);
            }
        }

        return list;
    }

    /// <summary>
    /// Makes the list hold <paramref name="number"/> copies of the template: destroyed entries are
    /// dropped, the last ones destroyed, new copies made under the parent (named with " id:" and
    /// their position). Without a template it logs "预制体为空" and leaves the list alone.
    /// </summary>
    public static void SetInstancesNumber<T>(List<T?> list, T? template, int number, Transform? parent) where T : Component
    {
        if (!EngineObject.IsAlive(template))
        {
            Log.Error("预制体为空");
            return;
        }

        list.RemoveAll(entry => !EngineObject.IsAlive(entry));
        while (list.Count > number)
        {
            TarnTool.DestroyObject(list[^1]!.sceneObject);
            list.RemoveAt(list.Count - 1);
        }

        while (list.Count < number)
        {
            var copy = EngineObject.Instantiate(template, parent);
            if (copy is not null && parent is not null)
            {
                copy.sceneObject.name = template.sceneObject.name + " id:" + list.Count;
            }

            list.Add(copy);
        }
    }

    /// <summary>The value clamped to the box from min to max, per axis.</summary>
    internal static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) => Vector3.Clamp(value, min, max);

    private static Vector2 ToWorld(Vector2 screenPoint, Camera? camera)
    {
        var world = TarnTool.ScreenToWorldPos(screenPoint, camera);
        return new Vector2(world.X, world.Y);
    }
}
