using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.UIModule.Input;
using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Samples;

/// <summary>
/// A window that shows how a screen receives its open parameter, from "Test/TestWindow": opened with
/// a <see cref="TestParam"/> it shows that parameter's content; "Button-close" closes it. Every
/// request makes a new one, and it is not kept after it closes.
/// </summary>
public sealed class ExampleTestWindow : TarnWindow
{
    public const string ParamLabel = "接受到传参：";

    private TarnUIButton? closeBtn;
    private BaseText? paramText;

    /// <summary>A new window whose template loads from "Test/TestWindow".</summary>
    public static ExampleTestWindow Create() => Visitor.Logic!.Instance<ExampleTestWindow>("Test/TestWindow", false, null);

    public override bool IsCache => false;

    /// <summary>The open parameter of the test window.</summary>
    public sealed class TestParam : IUIParam
    {
        public TestParam(string content) => this.content = content;

        public string content;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        closeBtn = GetComponent<TarnUIButton>("Button-close");
        paramText = GetComponent<BaseText>("ParamText");
        closeBtn?.onClick.AddListener(() => Close(true));
    }

    protected override void OnShowing(IUIParam? param)
    {
        base.OnShowing(param);
        if (param is TestParam test && paramText is not null)
        {
            paramText.text = ParamLabel + test.content;
        }
    }
}
