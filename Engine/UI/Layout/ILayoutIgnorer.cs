namespace Engine;

/// <summary>An object whose rectangle layout groups leave alone when <see cref="ignoreLayout"/> is set.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
