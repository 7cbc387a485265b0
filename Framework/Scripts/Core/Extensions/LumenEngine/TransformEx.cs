using System.Text;
using Engine;

namespace LumenEngine;

/// <summary>Transform children and paths.</summary>
public static class TransformEx
{
    /// <summary>The direct children, in sibling order.</summary>
    public static List<Transform> GetAllChilds(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var children = new List<Transform>(transform.childCount);
        for (var i = 0; i < transform.childCount; i++)
        {
            children.Add(transform.GetChild(i)!);
        }

        return children;
    }

    /// <summary>The names from the topmost ancestor down, each followed by "/"; the walk up stops after an object with an empty name.</summary>
    public static string DebugTransform(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var path = new StringBuilder();
        for (var node = transform; node is not null; node = node.parent)
        {
            path.Insert(0, node.name + "/");
            if (node.name.Length == 0)
            {
                break;
            }
        }

        return path.ToString();
    }
}
