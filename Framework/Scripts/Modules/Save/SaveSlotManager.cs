namespace Tarn.Framework.Modules.Save;

/// <summary>Type of the hub's save-slot slot, made on first use. Placeholder: the save system gives it its slots.</summary>
public class SaveSlotManager;
