namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>What a table editor has done to a row since it was read.</summary>
public enum ConfigEditorItemState
{
    None = 0,
    Modified = 1,
    Deleted = 2,
    Added = 3,
}
