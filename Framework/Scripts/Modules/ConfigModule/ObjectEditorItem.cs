namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>Wraps one record for editor tooling.</summary>
public class ObjectEditorItem
{
    public object? data;

    public virtual void OnValueChanged()
    {
    }
}
