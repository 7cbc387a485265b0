using Engine;
using Tarn.Framework.Core;

namespace Tarn.Samples;

/// <summary>Shows <see cref="text"/> with the custom rich-text tags converted; <see cref="Test"/> is bound to a button.</summary>
public sealed class ExampleRichTag : Behaviour
{
    public WorldText? textMesh;

    public string text = string.Empty;

    public void Test()
    {
        if (textMesh is not null)
        {
            textMesh.text = Visitor.RichTag.CovertText(text);
        }
    }
}
