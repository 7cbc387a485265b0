using Engine;

namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>
/// Placed on a screen's root: the list of its UI nodes from which the source text of the screen's
/// class is generated, line by line. Writing the class file from a template belongs to the
/// authoring tools; nothing in the running game calls the generator.
/// </summary>
public abstract class BaseCreateUIClass : Behaviour
{
    public List<UINodeData> nodeDatas = new();

    /// <summary>The class to generate.</summary>
    public string className = "";

    /// <summary>An editor value; no operation reads it.</summary>
    public string Method_LineBreaking = "";

    public List<string> variables = new();
    public List<string> methods = new();
    public List<string> bindings = new();

    public virtual string OnGenerateVariable(UINodeData node) => "";

    public virtual string OnGenerateMethod(UINodeData node) => "";

    public virtual string OnGenerateBinding(UINodeData node) => "";

    public virtual void OnCreateStart()
    {
    }

    public virtual void OnCreateClass()
    {
    }

    public virtual void OnCreateEnd()
    {
    }

    /// <summary>"public " + the component's type name + " " + the variable + ";".</summary>
    public string GenerateSimpleVariable(UINodeData node) => "public " + UIClassTexts.TypeNameOf(node) + " " + node.variableName + ";";

    /// <summary>The listener method with the parameter its component's event carries, and an empty body.</summary>
    public string GenerateSimpleMethod(UINodeData node) =>
        string.Format("private void {0}({2}){1}", node.bindMethodName, UIClassTexts.MethodBody, UIClassTexts.ParameterOf(UIClassTexts.TypeNameOf(node)));

    /// <summary>The first letter lower-cased and "_" in front unless it is there already; empty stays empty.</summary>
    public string ToPrivateVariable(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }

        var lowered = UIClassTexts.LowerFirst(name);
        return lowered.StartsWith('_') ? lowered : "_" + lowered;
    }

    protected override void Start()
    {
    }
}
