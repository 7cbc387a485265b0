using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>Layout aids for diagnostic screens: a popup list with one open state per slot, and a grid of cells.</summary>
public static class GUILayoutEX
{
    /// <summary>Buttons per row of a popup.</summary>
    public static int lineSize = 4;

    /// <summary>The open state of each popup slot.</summary>
    public static List<bool> opens = new();

    /// <summary>The slot of the next popup drawn in this pass; each popup takes the next.</summary>
    public static int PopupIndex { get; set; }

    /// <summary>
    /// A popup of <paramref name="texts"/>, <see cref="lineSize"/> to a row: closed, only the current
    /// choice is a button and pressing it opens the popup; open, the choice heads it in brackets and
    /// every text is a button that chooses it and closes the popup. Gives the chosen index; a
    /// negative one is logged and chooses nothing.
    /// </summary>
    public static int Popup(int conditionIndex, IReadOnlyList<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (conditionIndex < 0)
        {
            Log.Error("Popup err:" + conditionIndex);
        }

        var slot = PopupIndex;
        while (opens.Count <= slot)
        {
            opens.Add(false);
        }

        var open = opens[slot];
        GuiLayout.BeginVertical();
        if (open && conditionIndex >= 0 && conditionIndex < texts.Count)
        {
            GuiLayout.Label("[" + texts[conditionIndex] + "]");
        }

        for (var rowStart = 0; rowStart < texts.Count; rowStart += Math.Max(1, lineSize))
        {
            GuiLayout.BeginHorizontal();
            for (var i = rowStart; i < Math.Min(texts.Count, rowStart + Math.Max(1, lineSize)); i++)
            {
                if (open && GuiLayout.Button(texts[i]))
                {
                    conditionIndex = i;
                    opens[slot] = false;
                }
                else if (!open && i == conditionIndex && GuiLayout.Button(texts[i]))
                {
                    opens[slot] = true;
                }
            }

            GuiLayout.EndHorizontal();
        }

        GuiLayout.EndVertical();
        PopupIndex++;
        return conditionIndex;
    }

    /// <summary>
    /// (maxCount ÷ lineCount) + 1 rows of <paramref name="lineCount"/> cells: cell j runs
    /// <paramref name="shoGUI"/> with j below <paramref name="maxCount"/> and is an empty label from there on.
    /// </summary>
    public static void GridGUIShow(int lineCount, int maxCount, Action<int> shoGUI)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lineCount, 1);
        ArgumentNullException.ThrowIfNull(shoGUI);
        var rows = maxCount / lineCount + 1;
        for (var row = 0; row < rows; row++)
        {
            GuiLayout.BeginHorizontal();
            for (var column = 0; column < lineCount; column++)
            {
                var cell = row * lineCount + column;
                if (cell < maxCount)
                {
                    shoGUI(cell);
                }
                else
                {
                    GuiLayout.Label("");
                }
            }

            GuiLayout.EndHorizontal();
        }
    }
}
