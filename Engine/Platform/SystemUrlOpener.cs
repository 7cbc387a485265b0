namespace Engine;

/// <summary>
/// Opens an address with the desktop's own opener program, passing the address as the one
/// argument (never through a shell, so nothing in it is read as a command).
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address) => ProcessLauncher.Run(OpenerProgram(), [address.AbsoluteUri]);

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
