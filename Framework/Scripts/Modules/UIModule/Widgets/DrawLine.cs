using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Widgets;

/// <summary>
/// Draws straight segments, each a line renderer copied from <see cref="lineInstance"/> under
/// <see cref="parent"/> and kept in <see cref="cacheLines"/>. <see cref="Clean"/> only hides them;
/// drawing takes hidden ones first, so after a first drawing of n segments, drawing up to n again
/// makes nothing new. On wake the line renderers already under the parent join the cache.
/// </summary>
public class DrawLine : BaseObject
{
    private const int SegmentPoints = 2;

    /// <summary>The template of one line; it carries a line renderer.</summary>
    public SceneObject? lineInstance;

    /// <summary>Where lines are made and found.</summary>
    public Transform? parent;

    /// <summary>Given to every line when set.</summary>
    public Material? material;

    public bool useWorldSpace;

    /// <summary>Start and end width of every line.</summary>
    public float thick = 0.1f;

    public string sortLayerName = string.Empty;

    public int sortOrder;

    /// <summary>Every line renderer this component knows, shown or hidden.</summary>
    public List<LineRenderer> cacheLines = new();

    /// <summary>Draws each segment in order; null or empty draws nothing.</summary>
    public void DrawByPoints(IReadOnlyList<DrawLineVO>? lines)
    {
        if (lines is null)
        {
            return;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            DrawLineBy(lines[i]);
        }
    }

    /// <summary>Shows one segment on a hidden cached line, or on a new copy of the template when none is hidden.</summary>
    public void DrawLineBy(DrawLineVO vo)
    {
        var line = TakeFreeLine();
        if (line is null)
        {
            return;
        }

        line.useWorldSpace = useWorldSpace;
        line.sortingLayerName = sortLayerName;
        line.sortingOrder = sortOrder;
        if (material is not null)
        {
            line.material = material;
        }

        line.startWidth = thick;
        line.endWidth = thick;
        line.startColor = vo.color;
        line.endColor = vo.color;
        line.positionCount = SegmentPoints;
        line.SetPosition(0, vo.from);
        line.SetPosition(1, vo.to);
    }

    /// <summary>While playing, hides every cached line; outside play, deletes every child of the parent.</summary>
    public void Clean()
    {
        if (!Application.isPlaying)
        {
            TarnTool.CleanChildren(parent);
            return;
        }

        foreach (var line in cacheLines)
        {
            if (IsAlive(line))
            {
                line.sceneObject.SetActive(false);
            }
        }
    }

    protected override void OnReadyAwake()
    {
        if (!IsAlive(parent))
        {
            return;
        }

        for (var i = 0; i < parent.childCount; i++)
        {
            var line = parent.GetChild(i)!.GetComponent<LineRenderer>();
            if (line is not null && !cacheLines.Contains(line))
            {
                cacheLines.Add(line);
            }
        }
    }

    private LineRenderer? TakeFreeLine()
    {
        foreach (var line in cacheLines)
        {
            if (IsAlive(line) && !line.sceneObject.activeSelf)
            {
                line.sceneObject.SetActive(true);
                return line;
            }
        }

        if (!IsAlive(lineInstance) || lineInstance.GetComponent<LineRenderer>() is null)
        {
            Log.Error("[DrawLine] 线条模板 lineInstance 未设置或没有 LineRenderer", this);
            return null;
        }

        var made = TarnTool.Instance<LineRenderer>(lineInstance, parent);
        if (made is null)
        {
            return null;
        }

        made.sceneObject.SetActive(true);
        cacheLines.Add(made);
        return made;
    }
}
