namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// Marks a field that holds a text key, so an inspector can offer the primary table's keys
/// (<see cref="LocalizationCfg.GetSelectionList"/> with <see cref="filter"/> and <see cref="maxChar"/>).
/// Only editor tooling reads it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizeIdAttribute : Attribute
{
    public readonly string filter;
    public readonly int maxChar;

    public LocalizeIdAttribute(string filter = "", int maxChar = 30)
    {
        this.filter = filter;
        this.maxChar = maxChar;
    }
}
