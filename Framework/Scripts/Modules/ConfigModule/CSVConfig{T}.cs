namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>A table without a single instance: its owner makes it and loads it with <see cref="BaseConfig.LoadFile"/>.</summary>
public abstract class CSVConfig<T> : CSVConfig<T, object>
{
    protected CSVConfig()
    {
    }

    protected CSVConfig(string fileName)
        : base(fileName)
    {
    }
}
