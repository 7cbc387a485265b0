namespace Engine;

/// <summary>The clipboard of the current engine context.</summary>
public static class Clipboard
{
    /// <summary>The clipboard's text; setting null stores an empty text.</summary>
    public static string text
    {
        get => EngineContext.Current.Application.Clipboard.Text;
        set => EngineContext.Current.Application.Clipboard.Text = value ?? string.Empty;
    }
}
