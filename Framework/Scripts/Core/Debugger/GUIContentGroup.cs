using Engine;

namespace Tarn.Framework.Core.Debugger;

/// <summary>A list of foldable sections, at most one open: each section's button opens it and closes the others, or closes it.</summary>
public class GUIContentGroup
{
    public List<GUIContentItem> contentItems = new();

    public void AddItem(string name, Action? callback) => contentItems.Add(new GUIContentItem(name, callback));

    public void OnGUI()
    {
        foreach (var item in contentItems)
        {
            if (GuiLayout.Button(item.name))
            {
                var opening = !item.isOpen;
                foreach (var other in contentItems)
                {
                    other.isOpen = false;
                }

                item.isOpen = opening;
            }

            if (item.isOpen)
            {
                item.OnGUI();
            }
        }
    }
}
