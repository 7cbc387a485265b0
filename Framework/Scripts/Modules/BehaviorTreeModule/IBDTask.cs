namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>A task node on the framework's bases.</summary>
public interface IBDTask
{
    /// <summary>The note the tree editor shows on the node.</summary>
    string CheckNodeComment();
}
