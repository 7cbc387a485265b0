namespace Engine;

/// <summary>A drop-down list control: present so code and data can name it; it has no behaviour of its own.</summary>
public sealed class Dropdown : Selectable
{
    private Dropdown()
    {
    }
}
