namespace Engine.BehaviorTrees;

/// <summary>
/// A shared object of any kind, set at run time (content cannot write one). C# allows no implicit
/// conversion from object, so it is made with an initialiser: <c>new SharedObject { Value = x }</c>.
/// </summary>
public sealed class SharedObject : Shared<object?>
{
}
