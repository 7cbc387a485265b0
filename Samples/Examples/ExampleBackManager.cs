using Engine;
using Tarn.Framework.Core.Adaption;

namespace Tarn.Samples;

/// <summary>The samples' back key: Escape, on the frame it goes down, is the top screen's back action.</summary>
public sealed class ExampleBackManager : BaseBackManager
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            UIBack();
        }
    }
}
