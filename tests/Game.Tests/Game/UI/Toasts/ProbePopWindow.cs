using Engine;
using Tarn.Game.UI.Toasts;

namespace Game.Tests.Game.UI.Toasts;

/// <summary>A toast over <see cref="Template"/> that shows its text notices in the bar's text, and fails to fill the bar for <see cref="Failing"/>.</summary>
public sealed class ProbePopWindow : BasePopWindow<string>
{
    public const string Failing = "fail";

    public const string Template = "UI/ProbePop";

    /// <summary>A full-screen root whose collector names "bar", a 400 x 100 text at the top centre, 20 below the edge.</summary>
    public const string TemplateJson = """
        [{"name": "ProbePop", "rectTransform": {"anchorMin": {"x": 0, "y": 0}, "anchorMax": {"x": 1, "y": 1}},
          "components": [{"type": "ReferenceCollector", "fields": {"data": [{"key": "bar", "gameObject": {"ref": "bar"}}]}}],
          "children": [{"name": "bar", "id": "bar",
            "rectTransform": {"anchorMin": {"x": 0.5, "y": 1}, "anchorMax": {"x": 0.5, "y": 1}, "pivot": {"x": 0.5, "y": 1},
              "anchoredPosition": {"x": 0, "y": -20}, "sizeDelta": {"x": 400, "y": 100}},
            "components": [{"type": "Text"}]}]}]
        """;

    private RectTransform? _bar;

    public string Shown => _bar?.GetComponent<Text>()?.text ?? string.Empty;

    protected override RectTransform? BarRect => _bar;

    public void Show(string? notice) => Enqueue(notice);

    protected override void OnBindBar() => _bar = Collector?.Get<RectTransform>("bar");

    protected override void Fill(string notice)
    {
        if (notice == Failing)
        {
            throw new InvalidOperationException("The probe's bar cannot show this notice.");
        }

        _bar!.GetComponent<Text>()!.text = notice;
    }
}
