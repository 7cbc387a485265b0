using System.Reflection;
using Engine;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

/// <summary>The class generator with a chosen strategy; its three generation operations forward to it.</summary>
public class CreateUIClass : BaseCreateUIClass
{
    /// <summary>The strategy that generates the lines.</summary>
    public BaseUIClassProcess? processType;

    public string folderPath = "Assets/Game/Scripts/";

    public string templatePath = "Assets/ZizuVedi/Framework/Scripts/Modules/UIModule/Tools/CreateUITool/Templates/TarnUITemplate.txt";

    /// <summary>The file name of <see cref="templatePath"/>; "" when it is empty.</summary>
    public string TemplateName => string.IsNullOrEmpty(templatePath) ? "" : Path.GetFileName(templatePath);

    public BaseUIClassProcess? Process => processType;

    /// <summary>The strategies to choose from: every concrete, closed type deriving from <see cref="BaseUIClassProcess"/>.</summary>
    public static List<Type> GetFilteredTypeList()
    {
        var types = new List<Type>();
        foreach (var type in GameUtils.TypeInfo.GetSubTypes<BaseUIClassProcess>())
        {
            if (!type.IsAbstract && !type.ContainsGenericParameters)
            {
                types.Add(type);
            }
        }

        return types;
    }

    public override void OnCreateStart() => processType?.Init(this);

    public override string OnGenerateVariable(UINodeData node) => processType?.OnGenerateVariable(node) ?? "";

    public override string OnGenerateMethod(UINodeData node) => processType?.OnGenerateMethod(node) ?? "";

    public override string OnGenerateBinding(UINodeData node) => processType?.OnGenerateBinding(node) ?? "";

    /// <summary>
    /// Fills the generated class's public fields on this object: each takes, from the first node of
    /// its name whose component type is the field's type, that node's component of the field's type.
    /// </summary>
    public void SetComponentValue()
    {
        if (GameUtils.TypeInfo.GetType(className) is not { } classType || GetComponent(classType) is not { } screen)
        {
            return;
        }

        foreach (var field in classType.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var node = nodeDatas.Find(n => n.component is not null && n.component.GetType().Name == field.FieldType.Name && n.variableName == field.Name);
            if (node?.component is not null)
            {
                field.SetValue(screen, node.component.sceneObject.GetComponent(field.FieldType));
            }
        }
    }
}
