using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tarn.Samples.Checks;

/// <summary>
/// The window checks the samples program starts with <c>--check NAME</c>: each a check scene whose
/// launcher builds what it shows. A new check adds its folder beside the others and a row here.
/// </summary>
public static class CheckList
{
    private static readonly (string Name, string Scene, string What)[] Checks =
    [
        ("screens", "ScreenCheck", "a view under a modal window with its backdrop, over music; closing clicks"),
        ("fonts", "FontCheck", "labels and a picture in Chinese, then in English after 150 frames"),
        ("purchase", "PurchaseCheck", "the purchase test panel over the immediate GUI; the desktop has no store"),
        ("kit", "KitCheck", "mini-game kit: a drag, a snap handle, a grid item moved by an arrow, a walker and two lines"),
        ("propbar", "PropBarCheck", "the scene prop bar: three backpack props in a row, \"coin\" held after a second, the others dimmed"),
    ];

    public static IEnumerable<string> Names => Checks.Select(c => c.Name);

    public static bool TryGetScene(string name, [NotNullWhen(true)] out string? scene)
    {
        foreach (var check in Checks)
        {
            if (check.Name == name)
            {
                scene = check.Scene;
                return true;
            }
        }

        scene = null;
        return false;
    }

    /// <summary>The usage line and one line per check.</summary>
    public static string Describe()
    {
        var text = new StringBuilder("usage: Samples [--check NAME] [host options]\nwithout --check the sample launcher opens; checks:");
        foreach (var check in Checks)
        {
            text.Append($"\n  {check.Name,-12}{check.What}");
        }

        return text.ToString();
    }
}
