using Tarn.Framework.Core;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.World.Clickables;

/// <summary>A jump back to the title menu: the tap plays the sound as a jump does, then changes the flow; it loads no level itself.</summary>
public class JumpSceneAddDemo : JumpScene
{
    protected override void Jump() => Visitor.Flow.Change<FlowMenu>();
}
