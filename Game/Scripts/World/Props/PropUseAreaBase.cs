using Tarn.Framework.Core;

namespace Tarn.Game.World.Props;

/// <summary>
/// Base of the places where a held prop is used. Its object carries a 2D collider on the physics
/// layer "PropUse", through which the backpack's input finds it under a tap.
/// </summary>
public abstract class PropUseAreaBase : BaseObject
{
    /// <summary>True when this area took the held prop; asked for each area under a tap, topmost first, until one accepts.</summary>
    public abstract bool TryUseProp();

    public void Show() => sceneObject.SetActive(true);

    public void Hide() => sceneObject.SetActive(false);
}
