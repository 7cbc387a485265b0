namespace Engine;

/// <summary>
/// A 3D collider. There is no 3D physics: it can be switched on and off like any component, but no
/// ray ever hits it and it raises no notice. Content of this project carries none.
/// </summary>
public class Collider : Behaviour
{
}
