namespace Engine;

/// <summary>What kind of player or editor the program runs as.</summary>
public enum PlatformKind
{
    WindowsPlayer,
    OSXPlayer,
    LinuxPlayer,
    Android,
    IPhonePlayer,
    WindowsEditor,
    OSXEditor,
    LinuxEditor,
}
