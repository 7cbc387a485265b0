namespace Engine;

/// <summary>Makes Java objects by class name: the Android runtime's bridge, or a test's fake.</summary>
public interface IJavaBridge
{
    IJavaObject Create(string className);
}
