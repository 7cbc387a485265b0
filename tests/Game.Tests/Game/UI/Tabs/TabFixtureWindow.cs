using Tarn.Framework.Core;
using Tarn.Game.UI.Bases;

namespace Game.Tests.Game.UI.Tabs;

/// <summary>
/// A window over the tab fixture: group "group" with "TabA" (selected) and "TabB" showing "PageA"
/// and "PageB", an ungrouped "Loose" toggle whose click the template binds to hiding "LooseMark", and
/// "NoGraphic" (no image, no sprites) over "PageC".
/// It binds "TabB" and a key that is missing through the tab form of the window's click binding.
/// </summary>
public sealed class TabFixtureWindow : WindowBase
{
    public const string Template = "UI/TabFixtureWindow";

    public const string MissingKey = "TabMissing";

    public List<string> Heard { get; } = new();

    public static TabFixtureWindow Instance => Visitor.Logic!.Singleton<TabFixtureWindow>(Template);

    /// <summary>The fixture's template: a kit tab bar of two tabs over two pages, and two odd buttons.</summary>
    public static string TemplateJson => $$$"""
        [{"name": "TabFixtureWindow", "layer": "UI", "rectTransform": {"sizeDelta": {"x": 1000, "y": 700}},
          "components": [
            {"type": "CanvasGroup"},
            {"type": "TabButtonGroup", "id": "group"},
            {"type": "ReferenceCollector", "fields": {"data": [{"key": "TabB", "gameObject": {"ref": "TabB"}}]}}],
          "children": [
            {{{Tab("TabA", -300, true, ", \"_group\": {\"ref\": \"group\"}, \"_targetView\": {\"ref\": \"PageA\"}")}}},
            {{{Tab("TabB", -80, false, ", \"_group\": {\"ref\": \"group\"}, \"_targetView\": {\"ref\": \"PageB\"}")}}},
            {{{Tab("Loose", 140, true, ", \"_onClick\": [{\"target\": {\"ref\": \"LooseMark\"}, \"method\": \"SetActive\", \"argument\": false}]")}}},
            {"name": "LooseMark", "id": "LooseMark", "layer": "UI", "rectTransform": {"anchoredPosition": {"x": 140, "y": 200}, "sizeDelta": {"x": 40, "y": 40} } },
            {"name": "NoGraphic", "layer": "UI", "rectTransform": {"anchoredPosition": {"x": 360, "y": 260}, "sizeDelta": {"x": 200, "y": 80}},
             "components": [{"type": "Image", "fields": {"color": "00000000", "raycastTarget": true}},
               {"type": "TabButton", "fields": {"_targetView": {"ref": "PageC"} } }]},
            {{{Page("PageA", true)}}},
            {{{Page("PageB", false)}}},
            {{{Page("PageC", true)}}}]}]
        """;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddClickListener(Collector, "TabB", (button, selected) => Heard.Add($"{button.sceneObject.name} window {selected}"));
        AddClickListener(Collector, MissingKey, (_, _) => Heard.Add("missing"));
    }

    private static string Tab(string name, int x, bool selected, string more) => $$$"""
        {"name": "{{{name}}}", "id": "{{{name}}}", "layer": "UI", "rectTransform": {"anchoredPosition": {"x": {{{x}}}, "y": 260}, "sizeDelta": {"x": 200, "y": 80}},
         "components": [{"type": "Image", "fields": {"sprite": {"asset": "Art/UI/Kit/tab"}, "type": "Sliced", "raycastTarget": true}},
           {"type": "TabButton", "fields": {"_graphic": {"ref": "{{{name}}}"},
             "_normalSprite": {"asset": "Art/UI/Kit/button"}, "_pressedSprite": {"asset": "Art/UI/Kit/button_pressed"},
             "_enableSprite": {"asset": "Art/UI/Kit/tab_selected"}, "_disableSprite": {"asset": "Art/UI/Kit/tab"},
             "_selected": {{{(selected ? "true" : "false")}}}{{{more}}}}}]}
        """;

    private static string Page(string name, bool active) => $$$"""
        {"name": "{{{name}}}", "id": "{{{name}}}", "layer": "UI", "active": {{{(active ? "true" : "false")}}},
         "rectTransform": {"anchoredPosition": {"x": 0, "y": -60}, "sizeDelta": {"x": 900, "y": 500}},
         "components": [{"type": "CanvasGroup"}, {"type": "TabView"},
           {"type": "Image", "fields": {"sprite": {"asset": "Art/UI/Kit/panel"}, "type": "Sliced", "raycastTarget": false}}]}
        """;
}
