/*
 * Checks the machine facts that SystemInfo, MemoryFigures and Application report under the
 * headless host. The values differ between machines, so the tests mostly assert a shape: text that
 * is not blank, a number above zero, or the marker "n/a".
 */
namespace Engine.Tests.Platform;

public sealed class SystemInfoTests : HostFixture
{
    [Fact]
    public void EveryQueryGivesAValueOrNotAvailable()
    {
        string[] texts =
        [
            SystemInfo.operatingSystem, SystemInfo.systemMemorySize, SystemInfo.processorType, SystemInfo.graphicsDeviceName,
            SystemInfo.graphicsDeviceVendor, SystemInfo.graphicsDeviceID, SystemInfo.graphicsDeviceVendorID, SystemInfo.graphicsMemorySize,
            SystemInfo.deviceModel, SystemInfo.deviceName, SystemInfo.deviceUniqueIdentifier,
        ];

        Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.True(SystemInfo.processorCount > 0);
        // The memory size is text, so the marker has to be tested first: int.Parse would throw on
        // "n/a".
        Assert.True(SystemInfo.systemMemorySize == "n/a" || int.Parse(SystemInfo.systemMemorySize, System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Equal((GraphicsDeviceType.Null, DeviceType.Desktop), (SystemInfo.graphicsDeviceType, SystemInfo.deviceType));
        Assert.Equal("n/a", SystemInfo.graphicsDeviceName);
    }

    [Fact]
    public void TheIdentifierIsADigestNeverTheMachineIdItself()
    {
        var identifier = SystemInfo.deviceUniqueIdentifier;
        var machineId = File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : "";

        Assert.True(identifier == "n/a" || (identifier.Length == 40 && identifier != machineId));
        // A newly made service object must give the same text, so the identifier may not depend on
        // the instance that computes it.
        Assert.Equal(identifier, new SystemInfoServices().DeviceUniqueIdentifier);
    }

    [Fact]
    public void MemoryFiguresAreThereAndTheDevelopmentFlagIsOffUnlessSet()
    {
        Assert.True(MemoryFigures.reservedBytes > 0);
        Assert.True(MemoryFigures.allocatedBytes > 0);
        Assert.True(MemoryFigures.unusedReservedBytes >= 0);
        Assert.True(MemoryFigures.managedUsedSizeBytes > 0);
        Assert.False(Application.isDevelopmentBuild);

        // The flag is held by the host's context, so setting it there shows through the static
        // Application property without stepping a frame.
        Host.Context.Application.IsDevelopmentBuild = true;

        Assert.True(Application.isDevelopmentBuild);
    }
}
