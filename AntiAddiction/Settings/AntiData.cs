namespace Tarn.AntiAddiction.Settings;

/// <summary>
/// The start-up record handed to <c>AntiAddictionSystem.InitSystem</c>: the design size the module's
/// canvas scales from and the game's user id, sent with the real-name request.
/// </summary>
[Serializable]
public sealed class AntiData
{
    public float devWidth = 1920;
    public float devHeight = 1080;
    public string userId = "";
}
