using Engine;

namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>The text pieces the class generator and its strategies share.</summary>
internal static class UIClassTexts
{
    public const string MethodBody = "{\n\t\t\n\t}";

    public static bool IsBindable(Type type) =>
        type == typeof(Button) || type == typeof(Toggle) || type == typeof(Dropdown) || type == typeof(InputField) || type == typeof(Slider);

    /// <summary>The listener member of a component type's own event, or null for types without one.</summary>
    public static string? ListenerOf(string typeName) => typeName switch
    {
        "Button" => ".onClick.AddListener(",
        "Slider" or "Toggle" or "Dropdown" or "InputField" => ".onValueChanged.AddListener(",
        _ => null,
    };

    /// <summary>The listener's parameter by component type: what its value-changed event carries.</summary>
    public static string ParameterOf(string typeName) => typeName switch
    {
        "Toggle" => "bool value",
        "Slider" => "float value",
        "Dropdown" => "int value",
        "InputField" => "string value",
        _ => "",
    };

    public static string TypeNameOf(UINodeData node) => node.component?.GetType().Name ?? "";

    public static string LowerFirst(string text) => text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];

    public static string UpperFirst(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
