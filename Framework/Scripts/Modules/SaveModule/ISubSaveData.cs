namespace Tarn.Framework.Modules.SaveModule;

/// <summary>What a store requires of a registered save section; the store calls these steps itself.</summary>
public interface ISubSaveData
{
    /// <summary>Run once when the section is registered with <paramref name="owner"/>.</summary>
    void Internal_Init(BaseSaveData owner);

    /// <summary>Before the back end writes: the section copies its state into the store.</summary>
    void Internal_SaveDataBefore(string? slotName);

    /// <summary>After the back end was told to write.</summary>
    void Internal_SaveDataAfter(string? slotName);

    /// <summary>After data was loaded: the section reads its state from the store.</summary>
    void Internal_LoadDataAfter(string? slotName);

    /// <summary>After all data of the store was deleted.</summary>
    void Internal_DataDeleted();

    /// <summary>The section holds changes that are not saved yet.</summary>
    bool IsDirty { get; }
}
