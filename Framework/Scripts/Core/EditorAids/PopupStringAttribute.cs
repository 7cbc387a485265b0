using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the given texts, or those of the member of the field's owner named by <see cref="dataField"/>.</summary>
public sealed class PopupStringAttribute : PropertyAttribute
{
    public readonly List<string> stringDatas = new();

    /// <summary>Set as a named argument: <c>[PopupString(dataField = "choices")]</c>.</summary>
    public string dataField = "";

    public PopupStringAttribute(params string[] stringDatas) => this.stringDatas.AddRange(stringDatas);

    public List<string> StringDatas => stringDatas;
}
