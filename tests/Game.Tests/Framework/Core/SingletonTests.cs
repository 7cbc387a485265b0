/*
 * Checks that a singleton is constructed on the first read of Instance and shared by later reads.
 */
using Tarn.Framework.Core;

namespace Game.Tests.Framework.Core;

public class SingletonTests
{
    private sealed class Counted : Singleton<Counted>
    {
        public static int Made;

        public Counted() => Made++;
    }

    [Fact]
    public void InstanceIsMadeOnceOnFirstRead()
    {
        // The counter is static, so nothing may read Instance before this.
        Assert.Equal(0, Counted.Made);

        var first = Counted.Instance;
        var second = Counted.Instance;

        Assert.Same(first, second);
        Assert.Equal(1, Counted.Made);
    }
}
