namespace Engine;

/// <summary>The system's and the graphics device's own description; "n/a" for what is not known.</summary>
public static class SystemInfo
{
    private static SystemInfoServices Services => EngineContext.Current.SystemInfo;

    public static string operatingSystem => Services.OperatingSystem;

    /// <summary>Whole megabytes, or "n/a".</summary>
    public static string systemMemorySize => Services.SystemMemorySize;

    public static string processorType => Services.ProcessorType;

    public static int processorCount => Services.ProcessorCount;

    public static string graphicsDeviceName => Services.GraphicsDeviceName;

    public static GraphicsDeviceType graphicsDeviceType => Services.GraphicsDeviceType;

    public static string graphicsDeviceVendor => Services.GraphicsDeviceVendor;

    public static string graphicsDeviceID => Services.GraphicsDeviceID;

    public static string graphicsDeviceVendorID => Services.GraphicsDeviceVendorID;

    /// <summary>Whole megabytes, or "n/a".</summary>
    public static string graphicsMemorySize => Services.GraphicsMemorySize;

    public static string deviceModel => Services.DeviceModel;

    public static string deviceName => Services.DeviceName;

    public static DeviceType deviceType => Services.DeviceType;

    /// <summary>Identifies the machine: privacy-sensitive, so keep it off screens and out of logs in release builds.</summary>
    public static string deviceUniqueIdentifier => Services.DeviceUniqueIdentifier;
}
