namespace Tarn.Game.Core.Utilities;

/// <summary>The shape classes of the screen.</summary>
public enum EAspectRatio
{
    None = 0,
    Ratio4x3 = 1,
    Ratio16x9 = 2,
    Ratio16x10 = 3,
}
