using Tarn.Framework.Core.EditorAids;

namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>An alignment parameter: "left", "center" or "right".</summary>
[Serializable]
public class AlignData : IRichTagParam
{
    /// <summary>For the inspector: the three alignments, shown in Chinese with the value in brackets.</summary>
    public static readonly IReadOnlyList<DropdownItem> Choices =
    [
        new("左(left)", "left"),
        new("居中(center)", "center"),
        new("右(right)", "right"),
    ];

    [TarnValueDropdown(nameof(Choices))]
    public string value = "";

    public override string ToString() => value;
}
