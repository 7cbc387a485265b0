using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// What the system and the graphics device say about themselves, behind the <see cref="SystemInfo"/>
/// facade. The machine's own figures are read once from the runtime and, on Linux, from the system's
/// files; the host sets the graphics device's. Whatever is not known reads <see cref="Unknown"/>.
/// </summary>
public sealed class SystemInfoServices
{
    public const string Unknown = "n/a";

    private const int BytesPerMegabyte = 1024 * 1024;

    private readonly Lazy<string> processorType = new(ReadProcessorType);
    private string? deviceModel;
    private readonly Lazy<string> deviceUniqueIdentifier = new(ReadMachineIdentifier);

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Whole megabytes of memory the system makes available to the program.</summary>
    public string SystemMemorySize { get; set; } = Megabytes(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);

    public string ProcessorType => processorType.Value;

    public int ProcessorCount { get; } = Environment.ProcessorCount;

    public string GraphicsDeviceName { get; set; } = Unknown;

    public GraphicsDeviceType GraphicsDeviceType { get; set; } = GraphicsDeviceType.Null;

    public string GraphicsDeviceVendor { get; set; } = Unknown;

    public string GraphicsDeviceID { get; set; } = Unknown;

    public string GraphicsDeviceVendorID { get; set; } = Unknown;

    /// <summary>Whole megabytes of graphics memory.</summary>
    public string GraphicsMemorySize { get; set; } = Unknown;

    /// <summary>The machine's product name as the system gives it; hosts (and tests) may say otherwise.</summary>
    public string DeviceModel
    {
        get => deviceModel ??= FirstLine("/sys/devices/virtual/dmi/id/product_name");
        set => deviceModel = value;
    }

    public string DeviceName { get; set; } = Environment.MachineName is { Length: > 0 } name ? name : Unknown;

    public DeviceType DeviceType { get; set; } = DeviceType.Desktop;

    /// <summary>A stable identifier of the machine: a digest of the system's machine id, never the id itself.</summary>
    public string DeviceUniqueIdentifier => deviceUniqueIdentifier.Value;

    /// <summary>Whole megabytes of a byte count, or <see cref="Unknown"/> for none.</summary>
    public static string Megabytes(long bytes) => bytes > 0 ? (bytes / BytesPerMegabyte).ToString(System.Globalization.CultureInfo.InvariantCulture) : Unknown;

    private static string ReadProcessorType()
    {
        foreach (var line in Lines("/proc/cpuinfo"))
        {
            if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
            {
                return line[(colon + 1)..].Trim();
            }
        }

        return RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static string ReadMachineIdentifier()
    {
        var id = FirstLine("/etc/machine-id");
        if (id == Unknown)
        {
            id = FirstLine("/var/lib/dbus/machine-id");
        }

        return id == Unknown ? Unknown : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..40];
    }

    private static string FirstLine(string path)
    {
        foreach (var line in Lines(path))
        {
            return line.Trim().Length > 0 ? line.Trim() : Unknown;
        }

        return Unknown;
    }

    private static IEnumerable<string> Lines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).ToArray() : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
