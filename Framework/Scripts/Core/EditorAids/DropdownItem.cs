namespace Tarn.Framework.Core.EditorAids;

/// <summary>One entry of an inspector drop-down: the text shown and the value the field takes.</summary>
public sealed record DropdownItem(string Text, object? Value);
