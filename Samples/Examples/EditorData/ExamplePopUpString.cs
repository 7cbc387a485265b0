using Tarn.Framework.Core;
using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.ConfigModule;

namespace Tarn.Samples;

/// <summary>
/// Editor drop-downs fed by fixed lists, by lists of its own members or by another component.
/// They only help the inspector choose; the chosen texts are plain data at run time.
/// </summary>
public sealed class ExamplePopUpString : BaseObject
{
    private static readonly string[] Digits = ["1", "2", "3"];

    private static readonly List<string> Words = ["one", "two", "three"];

    private static readonly List<PopUpDataCollection> WordsWithLabels =
        [new("one", "一"), new("two", "二"), new("three", "三")];

    public string normalString = string.Empty;

    [PopupString("A", "B", "C")]
    public string publicString = string.Empty;

    [TarnValueDropdown(nameof(GetStrings))]
    public string getString = string.Empty;

    [TarnValueDropdown(nameof(GetListStrings))]
    public string getListString = string.Empty;

    [TarnValueDropdown(nameof(GetListStrings))]
    public string searchString = string.Empty;

    [TarnValueDropdown(nameof(OtherDatas))]
    public string otherDataString = string.Empty;

    [TarnValueDropdown(nameof(GetListDatas))]
    public string getListDatas = string.Empty;

    [PopupString(dataField = nameof(GetStrings))]
    public string[] publicStrings = [];

    public ExampleOtherData? otherData;

    [TarnValueDropdown(nameof(GetListStrings))]
    public List<string> listValues = new();

    public string[] GetStrings => Digits;

    public List<string> GetListStrings => Words;

    /// <summary>(value, display text) pairs.</summary>
    public List<PopUpDataCollection> GetListDatas => WordsWithLabels;

    /// <summary>The names of <see cref="otherData"/>; none when it is not set.</summary>
    public IReadOnlyList<string> OtherDatas => IsAlive(otherData) ? otherData.StringDatas : [];
}
