namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>A way of generating a screen class's lines, chosen on the generator.</summary>
[Serializable]
public abstract class BaseUIClassProcess
{
    /// <summary>The generator it works for; set when a generation starts.</summary>
    public BaseCreateUIClass? UIOwner;

    public void Init(BaseCreateUIClass owner) => UIOwner = owner;

    public virtual string OnGenerateVariable(UINodeData node) => "";

    public virtual string OnGenerateMethod(UINodeData node) => "";

    public virtual string OnGenerateBinding(UINodeData node) => "";

    public string GenerateSimpleVariable(UINodeData node) => Owner.GenerateSimpleVariable(node);

    public string GenerateSimpleMethod(UINodeData node) => Owner.GenerateSimpleMethod(node);

    public string ToPrivateVariable(string name) => Owner.ToPrivateVariable(name);

    private BaseCreateUIClass Owner => UIOwner ?? throw new InvalidOperationException("The process has no generator: call Init(owner) or start a generation first.");
}
