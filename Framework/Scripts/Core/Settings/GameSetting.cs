namespace Tarn.Framework.Core.Settings;

/// <summary>How the application behaves; part of the framework settings asset.</summary>
[Serializable]
public class GameSetting
{
    /// <summary>The application keeps running while it has no focus.</summary>
    public bool runInBackground;

    /// <summary>The screen never dims to sleep while the game runs.</summary>
    public bool neverSleep = true;

    /// <summary>The user id under which the login flow loads the save files.</summary>
    public string defaultUserId = "";
}
