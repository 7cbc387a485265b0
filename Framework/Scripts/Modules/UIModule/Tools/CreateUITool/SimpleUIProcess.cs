namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>Public fields bound in the inspector, and listeners added on the fields.</summary>
[Serializable]
public sealed class SimpleUIProcess : BaseUIClassProcess
{
    public override string OnGenerateVariable(UINodeData node) => GenerateSimpleVariable(node);

    public override string OnGenerateMethod(UINodeData node) => GenerateSimpleMethod(node);

    public override string OnGenerateBinding(UINodeData node) =>
        UIClassTexts.ListenerOf(UIClassTexts.TypeNameOf(node)) is { } listener ? node.variableName + listener + node.bindMethodName + ");" : "";
}
