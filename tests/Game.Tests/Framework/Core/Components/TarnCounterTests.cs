/*
 * Checks that TarnCounter never drops below zero, so surplus exits do not cancel a later enter.
 */
using Tarn.Framework.Core.Components;

namespace Game.Tests.Framework.Core.Components;

public class TarnCounterTests
{
    [Fact]
    public void ExitsBeyondTheEntersStopAtZero()
    {
        var counter = new TarnCounter();
        counter.EnterOnce();
        counter.ExitOnce();
        // One exit too many: a count of -1 would make the next enter reach only 0.
        counter.ExitOnce();
        Assert.False(counter.HasCounter);

        counter.EnterOnce();

        Assert.True(counter.HasCounter);
        counter.ExitOnce();
        Assert.False(counter.HasCounter);
    }
}
