namespace Tarn.Framework.Modules.Save;

/// <summary>Type of the hub's user-settings slot, made on first use. Placeholder: the save system gives it volumes and language.</summary>
public class UserData;
