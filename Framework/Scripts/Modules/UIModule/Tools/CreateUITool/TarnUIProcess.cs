using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>Private fields looked up by their path below the generator's object, and listeners for the nodes bound automatically.</summary>
[Serializable]
public sealed class TarnUIProcess : BaseUIClassProcess
{
    public override string OnGenerateVariable(UINodeData node) =>
        GenerateSimpleVariable(node).Replace("public", "private").Replace(node.variableName, ToPrivateVariable(node.variableName));

    public override string OnGenerateMethod(UINodeData node) => GenerateSimpleMethod(node);

    /// <summary>The lookup line, then the listener line when the node may and shall be bound automatically.</summary>
    public override string OnGenerateBinding(UINodeData node)
    {
        var typeName = UIClassTexts.TypeNameOf(node);
        var field = ToPrivateVariable(node.variableName);
        var path = TarnTool.GetUIHierarchy(node.component?.sceneObject, UIOwner?.transform);
        var binding = field + " = GetComponent<" + typeName + ">(\"" + path + "\");\n\t\t";
        if (node.IsCanAutoBinding && node.autoBinding && UIClassTexts.ListenerOf(typeName) is { } listener)
        {
            binding += field + listener + node.bindMethodName + ");\n";
        }

        return binding;
    }
}
