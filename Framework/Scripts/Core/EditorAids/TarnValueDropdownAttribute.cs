namespace Tarn.Framework.Core.EditorAids;

/// <summary>
/// Marks a field whose value the inspector picks from a drop-down. The list comes from
/// <see cref="SetValueDropdown"/>: by default the attribute's own <see cref="OverrideSetValueDropdown"/>,
/// or a callback handed in; with a member name the inspector reads the list from that member of
/// the field's owner instead. In the running game it is plain metadata.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public class TarnValueDropdownAttribute : Attribute
{
    /// <summary>The list comes from <see cref="OverrideSetValueDropdown"/> of this attribute.</summary>
    public TarnValueDropdownAttribute()
    {
        SetValueDropdown = OverrideSetValueDropdown;
    }

    /// <summary>The inspector reads the list from the member <paramref name="memberName"/> of the field's owner.</summary>
    public TarnValueDropdownAttribute(string memberName)
    {
        MemberName = memberName;
    }

    /// <summary>The list comes from <paramref name="setValueDropdown"/>.</summary>
    public TarnValueDropdownAttribute(Func<IEnumerable<DropdownItem>> setValueDropdown)
    {
        SetValueDropdown = setValueDropdown;
    }

    /// <summary>Gives the drop-down's items; null when the list comes from <see cref="MemberName"/>.</summary>
    public Func<IEnumerable<DropdownItem>>? SetValueDropdown { get; set; }

    /// <summary>The member of the field's owner that gives the list; null when <see cref="SetValueDropdown"/> does.</summary>
    public string? MemberName { get; }

    /// <summary>The items of an attribute made without arguments; none in the base.</summary>
    public virtual IEnumerable<DropdownItem> OverrideSetValueDropdown() => [];
}
