/*
 * Puts the engine's clipboard property straight onto the Sdl clipboard calls and keeps no text of
 * its own, so a read asks SDL afresh.
 */
using Engine;

namespace Desktop.Platform;

/// <summary>The system clipboard through SDL; a failing call is logged and reads as empty.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get
        {
            try
            {
                return Sdl.GetClipboardText();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Error($"The clipboard cannot be read: {e.Message}");
                return string.Empty;
            }
        }
        set
        {
            try
            {
                // Null is written as empty text. A refusal by SDL ends in a log warning, so the
                // code that set the property is not told.
                if (!Sdl.SetClipboardText(value ?? string.Empty))
                    Log.Warning("The clipboard refused the text.");
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Error($"The clipboard cannot be written: {e.Message}");
            }
        }
    }
}
