using Engine;

namespace Tarn.Framework.Core.Components;

/// <summary>
/// Colour, alpha, sorting layer and sorting order for every renderer below a scene object, and their
/// joint bounds and visibility. A sprite renderer carries its own colour; any other renderer is
/// coloured through the skeleton of the scene skeleton on its object. The editor's wire cube of the
/// bounds is not drawn: there is no editor here.
/// </summary>
public class TarnRendererGroup : BaseObject
{
    /// <summary>The renderers driven; filled on wake with every renderer of the object and its active descendants when left empty.</summary>
    public List<Renderer>? rendererList;

    /// <summary>Editor values; no operation reads them.</summary>
    public Color colour = Color.white;

    public bool updateColour;

    /// <summary>0 without renderers; else the alpha of the first renderer's colour.</summary>
    public float Alpha => rendererList is { Count: > 0 } list ? ColourOf(list[0]).a : 0f;

    /// <summary>True without renderers; else whether any renderer is visible to some camera.</summary>
    public bool IsVisible
    {
        get
        {
            if (rendererList is not { Count: > 0 } list)
            {
                return true;
            }

            foreach (var renderer in list)
            {
                if (IsAlive(renderer) && renderer.isVisible)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The world box around every renderer that still exists; the zero box without renderers or when the first is gone.</summary>
    public Bounds RenderBound
    {
        get
        {
            if (rendererList is not { Count: > 0 } list || !IsAlive(list[0]))
            {
                return default;
            }

            var box = list[0].bounds;
            for (var i = 1; i < list.Count; i++)
            {
                if (IsAlive(list[i]))
                {
                    box.Encapsulate(list[i].bounds);
                }
            }

            return box;
        }
    }

    /// <summary>Each renderer keeps its colour and takes the new alpha.</summary>
    public void SetAlpha(float alpha)
    {
        ForEachRenderer(alpha, static (renderer, a) =>
        {
            var colour = ColourOf(renderer);
            SetColourOf(renderer, new Color(colour.r, colour.g, colour.b, a));
        });
    }

    public void SetColour(Color colour) => ForEachRenderer(colour, SetColourOf);

    public void SetSortingLayer(string name) => ForEachRenderer(name, static (renderer, n) => renderer.sortingLayerName = n);

    public void SetSortingOrder(int order) => ForEachRenderer(order, static (renderer, o) => renderer.sortingOrder = o);

    protected override void OnAwake()
    {
        rendererList ??= new List<Renderer>();
        if (rendererList.Count == 0)
        {
            rendererList.AddRange(GetComponentsInChildren<Renderer>());
        }
    }

    private void ForEachRenderer<T>(T value, Action<Renderer, T> apply)
    {
        if (rendererList is null)
        {
            return;
        }

        foreach (var renderer in rendererList)
        {
            if (IsAlive(renderer))
            {
                apply(renderer, value);
            }
        }
    }

    private static Color ColourOf(Renderer renderer)
    {
        if (renderer is SpriteRenderer sprite)
        {
            return sprite.color;
        }

        return renderer.GetComponent<SceneSkeleton>()?.Skeleton?.color ?? Color.white;
    }

    private static void SetColourOf(Renderer renderer, Color colour)
    {
        if (renderer is SpriteRenderer sprite)
        {
            sprite.color = colour;
        }

        if (renderer.GetComponent<SceneSkeleton>()?.Skeleton is { } skeleton)
        {
            skeleton.color = colour;
        }
    }
}
