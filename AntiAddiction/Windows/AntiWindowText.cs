using System.Collections;
using Engine;

namespace Tarn.AntiAddiction.Windows;

/// <summary>The windows' content step: set the text, let the frame lay it out, then scroll back to the top.</summary>
internal static class AntiWindowText
{
    private const float Top = 1f;

    public static IEnumerator FillThenScrollTop(Text? text, string content, ScrollView? scroll)
    {
        if (text is not null)
        {
            text.text = content;
        }

        yield return new WaitEndOfFrame();
        ScrollTop(scroll);
    }

    public static void ScrollTop(ScrollView? scroll)
    {
        if (scroll is not null)
        {
            scroll.verticalNormalizedPosition = Top;
        }
    }
}
