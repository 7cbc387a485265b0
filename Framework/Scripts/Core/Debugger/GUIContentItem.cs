using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>One foldable section of a <see cref="GUIContentGroup"/>: a name and what it draws while open.</summary>
public class GUIContentItem
{
    public string name;
    public Action? onGUI;
    public bool isOpen;

    public GUIContentItem(string name, Action? callback)
    {
        this.name = name;
        onGUI = callback;
    }

    /// <summary>Resets the popup slots, then draws the section in a horizontal group; nothing without a callback.</summary>
    public void OnGUI()
    {
        if (onGUI is null)
        {
            return;
        }

        GUILayoutEX.PopupIndex = 0;
        GuiLayout.BeginHorizontal();
        onGUI();
        GuiLayout.EndHorizontal();
    }
}
