namespace Tarn.Framework.Modules.UIModule.Navigation;

/// <summary>A move on the screen, as hover navigation and the layout widgets take it; <see cref="none"/> is no move.</summary>
public enum TarnDirection
{
    none = 0,
    left = 1,
    right = 2,
    up = 3,
    down = 4,
}
