namespace Tarn.Framework.Modules.Save;

/// <summary>Type of the hub's save-manager slot, made on first use. Placeholder: the save system gives it its stores.</summary>
public class SaveDataManager;
