namespace Engine;

/// <summary>A layout controller that sizes its own object; it runs before the groups of that object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
