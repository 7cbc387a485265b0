/*
 * Tests the generator that turns UI nodes into the source text of a screen class and later fills
 * that class's fields. Each test hangs child objects under the generator's own object and
 * describes them as node data. It then either picks a process and compares the generated variable,
 * method and binding strings exactly, or calls the generator directly. Whitespace in the expected
 * strings counts, since the text goes into a source file.
 */
using Engine;
using Tarn.Framework.Modules.UIModule.Tools.CreateUITool;

namespace Game.Tests.Framework.UIModule.Tools;

public sealed class CreateUIClassTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the generator's
    /// SceneObject is made; keep this order.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly CreateUIClass generator = new SceneObject("Screen").AddComponent<CreateUIClass>()!;

    public void Dispose() => host.Dispose();

    /// <summary>A screen class as the generator would have written it.</summary>
    public sealed class GeneratedScreen : Behaviour
    {
        public Button? confirm;
        public Image? confirm2;
        public Image? icon;
    }

    /// <summary>
    /// "Title" gets its first letter lowered and an underscore in front, a name that already has
    /// the underscore stays as it is, and an empty name stays empty.
    /// </summary>
    [Theory]
    [InlineData("Title", "_title")]
    [InlineData("_title", "_title")]
    [InlineData("", "")]
    public void PrivateVariablesAreLowerCasedBehindAnUnderscore(string name, string expected) =>
        Assert.Equal(expected, generator.ToPrivateVariable(name));

    [Theory]
    [InlineData(typeof(Button), "", ".onClick.AddListener(")]
    [InlineData(typeof(Toggle), "bool value", ".onValueChanged.AddListener(")]
    [InlineData(typeof(Slider), "float value", ".onValueChanged.AddListener(")]
    [InlineData(typeof(Dropdown), "int value", ".onValueChanged.AddListener(")]
    [InlineData(typeof(InputField), "string value", ".onValueChanged.AddListener(")]
    public void TheSimpleProcessWritesAPublicFieldAMethodAndItsListener(Type type, string parameter, string listener)
    {
        var node = Node("Confirm", type, "OnConfirmHandle");
        // The process is chosen first and OnCreateStart called next, before any text is requested.
        generator.processType = new SimpleUIProcess();
        generator.OnCreateStart();

        Assert.Equal("public " + type.Name + " Confirm;", generator.OnGenerateVariable(node));
        Assert.Equal("private void OnConfirmHandle(" + parameter + "){\n\t\t\n\t}", generator.OnGenerateMethod(node));
        // A Button gives "Confirm.onClick.AddListener(OnConfirmHandle);". The listener is written
        // although the node's autoBinding was never set, unlike in the Tarn process.
        Assert.Equal("Confirm" + listener + "OnConfirmHandle);", generator.OnGenerateBinding(node));
    }

    [Fact]
    public void TheTarnProcessLooksNodesUpByPathAndListensOnlyToBindableOnesBoundAutomatically()
    {
        // Paths start below the generator's object: Icon inside Panel becomes "Panel/Icon",
        // without "Screen".
        var panel = Child(generator.sceneObject, "Panel");
        var image = Node("Icon", typeof(Image), "OnIconHandle", Child(panel, "Icon"));
        image.autoBinding = true;
        var button = Node("Close", typeof(Button), "OnCloseHandle", Child(panel, "Close"));
        generator.processType = new TarnUIProcess();
        generator.OnCreateStart();

        Assert.Equal("private Image _icon;", generator.OnGenerateVariable(image));
        // An Image has no event to listen to, so even with autoBinding on, only the lookup line is
        // written.
        Assert.Equal("_icon = GetComponent<Image>(\"Panel/Icon\");\n\t\t", generator.OnGenerateBinding(image));
        Assert.Equal("_close = GetComponent<Button>(\"Panel/Close\");\n\t\t", generator.OnGenerateBinding(button));
        // The same button gains its AddListener line once the flag is on, which shows that the
        // flag is read at generation time.
        button.autoBinding = true;
        Assert.Equal("_close = GetComponent<Button>(\"Panel/Close\");\n\t\t_close.onClick.AddListener(OnCloseHandle);\n", generator.OnGenerateBinding(button));
    }

    [Fact]
    public void ANodeTakesItsNamesFromItsObjectOnlyWhenTheyAreEmpty()
    {
        var node = new UINodeData { component = Child(generator.sceneObject, "CloseBtn").AddComponent<Button>() };

        node.OnComponentChanged();
        node.OnBindingStateChanged();
        // Swapping the component must keep the names already set, so a name edited by hand is not
        // lost. The first pass made "closeBtn" and "OnCloseBtnHandle" from "CloseBtn".
        node.component = Child(generator.sceneObject, "Other").AddComponent<Button>();
        node.OnComponentChanged();
        node.OnBindingStateChanged();

        Assert.Equal(("closeBtn", "OnCloseBtnHandle"), (node.variableName, node.bindMethodName));
        Assert.True(node.IsCanAutoBinding);
        // A node without a component cannot be bound.
        Assert.False(new UINodeData().IsCanAutoBinding);
    }

    [Fact]
    public void TheStrategiesOfferedAreTheConcreteOnes()
    {
        var types = CreateUIClass.GetFilteredTypeList();

        Assert.Contains(typeof(SimpleUIProcess), types);
        Assert.Contains(typeof(TarnUIProcess), types);
        Assert.DoesNotContain(typeof(BaseUIClassProcess), types);
        // TemplateName is only the file name part of templatePath, and an empty path gives an
        // empty name.
        Assert.Equal("TarnUITemplate.txt", generator.TemplateName);
        generator.templatePath = "";
        Assert.Equal("", generator.TemplateName);
    }

    [Fact]
    public void SetComponentValueFillsEachFieldFromTheNodeOfItsNameAndType()
    {
        var screen = generator.sceneObject.AddComponent<GeneratedScreen>()!;
        var confirm = Node("confirm", typeof(Button), "", Child(generator.sceneObject, "Confirm"));
        // The returned node is not needed, because Node has already registered it with the
        // generator. Its name matches confirm2 but its Button does not fit the Image field, which
        // must stay null.
        Node("confirm2", typeof(Button), "", Child(generator.sceneObject, "Wrong type"));
        var icon = Node("icon", typeof(Image), "", Child(generator.sceneObject, "Icon"));
        // The generator finds the component to fill by this simple class name, so it has to be set
        // before SetComponentValue.
        generator.className = nameof(GeneratedScreen);

        generator.SetComponentValue();

        Assert.Same(confirm.component, screen.confirm);
        Assert.Same(icon.component, screen.icon);
        Assert.Null(screen.confirm2);
    }

    /// <summary>
    /// Registers the node in nodeDatas, which SetComponentValue reads. Without an owner it creates
    /// a child named after the variable.
    /// </summary>
    private UINodeData Node(string variable, Type type, string method, SceneObject? owner = null)
    {
        var node = new UINodeData
        {
            variableName = variable,
            component = (owner ?? Child(generator.sceneObject, variable)).AddComponent(type),
            bindMethodName = method,
        };
        generator.nodeDatas.Add(node);
        return node;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<RectTransform>();
        // Passing false keeps the child's local values instead of preserving its world position.
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
