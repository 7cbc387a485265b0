namespace Tarn.Framework.Core.Pools;

/// <summary>A pool of plain objects made with their parameterless constructor; a returned object keeps its fields as they are, and destroying one only lets go of it.</summary>
public class ClassPool<T> : TemplatePool<T> where T : new()
{
    protected override T CreateInstance() => new();

    protected override void DestroyInstance(T com)
    {
    }
}
