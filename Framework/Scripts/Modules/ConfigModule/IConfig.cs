using System.Collections;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>What editor tooling sees of any configuration table.</summary>
public interface IConfig
{
    IList ConfigItems { get; }

    string FileName { get; }

    /// <summary>The name of the id column: the table's first header.</summary>
    string IdName { get; }

    List<ConfigEditorItem> EditorItems { get; }
}
