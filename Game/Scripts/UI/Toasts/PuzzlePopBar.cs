using System.Globalization;
using Engine;
using Tarn.Framework.Core.Logic;

namespace Tarn.Game.UI.Toasts;

/// <summary>
/// The bar of the piece-found toast, a logic bound to the template's "PuzzlePopBar": its own
/// reference collector names "curNumLabel" (the pieces owned) and "totalNumLabel" (a slash and the
/// pieces in all), taken when it is bound.
/// </summary>
public class PuzzlePopBar : TarnComponent
{
    private const string CurrentKey = "curNumLabel";
    private const string TotalKey = "totalNumLabel";

    private Text? curNumLab;
    private Text? totalNumLabel;
    private RectTransform? _rect;

    /// <summary>The bar's rectangle, looked up on first use.</summary>
    public RectTransform? Rect => _rect ??= transform as RectTransform;

    /// <summary>Shows <paramref name="cur"/> and "/" <paramref name="total"/>, in decimal.</summary>
    public void SetNum(int cur, int total)
    {
        if (curNumLab is null || totalNumLabel is null)
        {
            throw new InvalidOperationException("The piece-found bar lacks \"" + CurrentKey + "\" or \"" + TotalKey + "\" in its reference collector.");
        }

        curNumLab.text = cur.ToString(CultureInfo.InvariantCulture);
        totalNumLabel.text = "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        curNumLab = collector?.Get<Text>(CurrentKey);
        totalNumLabel = collector?.Get<Text>(TotalKey);
    }
}
