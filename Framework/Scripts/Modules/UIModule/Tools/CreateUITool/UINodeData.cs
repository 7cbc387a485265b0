using Engine;

namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>One UI node of a screen whose class is generated: its variable, its component, and its listener method.</summary>
[Serializable]
public class UINodeData
{
    public string variableName = "";
    public Component? component;
    public bool autoBinding;
    public string bindMethodName = "";

    /// <summary>A component is set and its exact type is a button, toggle, drop-down, input field or slider.</summary>
    public bool IsCanAutoBinding => component is not null && UIClassTexts.IsBindable(component.GetType());

    /// <summary>An empty variable name becomes the component's object name with its first letter lower-cased.</summary>
    public void OnComponentChanged()
    {
        if (component is not null && string.IsNullOrEmpty(variableName))
        {
            variableName = UIClassTexts.LowerFirst(component.sceneObject.name);
        }
    }

    /// <summary>An empty method name becomes "On" + the variable name with its first letter upper-cased + "Handle".</summary>
    public void OnBindingStateChanged()
    {
        if (string.IsNullOrEmpty(bindMethodName))
        {
            bindMethodName = "On" + UIClassTexts.UpperFirst(variableName) + "Handle";
        }
    }
}
