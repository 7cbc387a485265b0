using Tarn.Framework.Core.EditorAids;
using Tarn.Framework.Modules.BehaviorTreeModule;

namespace Tarn.Samples;

/// <summary>Logs the option chosen in the editor from <see cref="OptionList"/> and succeeds on its first tick; the node's comment names the option.</summary>
public sealed class BDExampleSimpleAction : BaseBDAction
{
    public const string Line = "选项选择了：";

    public const string Comment = "选择了:";

    public static readonly IReadOnlyList<string> Options = ["1", "2", "100", "测试测试"];

    [TarnValueDropdown(nameof(OptionList))]
    public string testOption = string.Empty;

    public IReadOnlyList<string> OptionList => Options;

    protected override void OnActionStart()
    {
        Engine.Log.Info(Line + testOption);
        TaskSuccess();
    }

    protected override string OnCheckNodeComment() => Comment + testOption;
}
