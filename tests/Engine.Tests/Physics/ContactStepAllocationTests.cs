/*
 * Guards the contact step against allocating memory while moving colliders remain in contact.
 * Eight circles with bodies shift inside one large trigger, the first steps run unmeasured, and
 * fifty more are then measured on the current thread. A stay counter proves that the measured
 * steps really delivered notices.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class ContactStepAllocationTests : HostFixture
{
    [Fact]
    public void Moving_colliders_that_stay_in_contact_cost_no_allocation_per_step()
    {
        var area = Box("Area", 0f, 0f, 10f, 10f);
        area.isTrigger = true;
        var counter = area.sceneObject.AddComponent<StayCounter>()!;
        // The centres run from x = -4 to 3 with radius 0.5, so all circles stay within the area's
        // reach of 5.
        var movers = Enumerable.Range(0, 8).Select(i => Circle($"Mover{i}", i - 4f, 0f, 0.5f)).ToArray();
        foreach (var mover in movers)
        {
            mover.WithBody();
        }

        var world = Host.Context.PhysicsWorld;
        // This step raises the enters, and the next call raises the first stays, so neither path
        // runs for the first time under measurement.
        world.RunContactStep();
        Step(world, movers, 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 1; step <= 50; step++)
        {
            Step(world, movers, step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 51 is the unmeasured step 0 plus the fifty measured ones, giving 51 * 8 = 408 stays.
        Assert.Equal(51 * movers.Length, counter.Stays);
    }

    private static void Step(PhysicsWorld world, CircleCollider2D[] movers, int step)
    {
        foreach (var mover in movers)
        {
            // The direction alternates, so positions change on each step without drifting out of
            // the area.
            mover.transform.position += new Vector3(0f, step % 2 == 0 ? 0.05f : -0.05f, 0f);
        }

        world.RunContactStep();
    }

    private sealed class StayCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    }
}
