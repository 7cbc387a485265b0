namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>Marks a table with a single instance as one that editor views may list.</summary>
public interface IConfigView
{
}
