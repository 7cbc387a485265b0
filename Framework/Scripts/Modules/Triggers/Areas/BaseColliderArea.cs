using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.Triggers.Areas;

/// <summary>
/// Base of the contact areas: a validity switch that also switches the area's object, and a tag
/// filter that every contact notice passes before the area reacts.
/// </summary>
public abstract class BaseColliderArea : BaseObject
{
    public bool isValid = true;

    /// <summary>A tag the other collider's object must carry; empty accepts any.</summary>
    public string filterTag = string.Empty;

    /// <summary>Tags the other collider must not carry; made on first use.</summary>
    public List<string>? filterTags;

    public bool IsValid => isValid;

    /// <summary>Stores <paramref name="valid"/> and activates or deactivates the area's object.</summary>
    public void SetValid(bool valid)
    {
        if (!EngineObject.IsAlive(sceneObject))
        {
            return;
        }

        isValid = valid;
        sceneObject.SetActive(valid);
    }

    /// <summary>
    /// Whether the area reacts to <paramref name="collider"/>: its object carries <see cref="filterTag"/>
    /// (when one is set) and its tag is not excluded. <see cref="isValid"/> is not consulted.
    /// </summary>
    public bool CheckValid(Component collider)
    {
        if (!string.IsNullOrEmpty(filterTag) && !collider.CompareTag(filterTag))
        {
            return false;
        }

        return filterTags is null || !filterTags.Contains(collider.tag);
    }

    /// <summary>Excludes colliders carrying <paramref name="tag"/>; a tag excluded already stays once.</summary>
    public void AddFilterTag(string tag)
    {
        filterTags ??= new List<string>();
        if (!filterTags.Contains(tag))
        {
            filterTags.Add(tag);
        }
    }

    public void RemoveFilterTag(string tag) => filterTags?.Remove(tag);
}
