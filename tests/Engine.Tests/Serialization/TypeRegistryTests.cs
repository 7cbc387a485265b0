/*
 * Checks that TypeRegistry resolves names only to types it knows, by full name or by a short name
 * that is unique, and otherwise gives null with a fault text.
 */
using Engine;

namespace Engine.Tests.Serialization;

public sealed class TypeRegistryTests
{
    [Theory]
    [InlineData("Transform")]
    [InlineData("Engine.Transform")]
    public void EngineComponentsAreFoundByFullAndShortName(string name)
    {
        Assert.Same(typeof(Transform), TypeRegistry.Find(name, out var fault));
        Assert.Null(fault);
    }

    [Theory]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("System.IO.File")]
    [InlineData("Process")]
    [InlineData("Engine.Tests.Serialization.TypeRegistryTests+NeverRegistered")]
    [InlineData("")]
    public void TypesOutsideTheProgramAreNeverResolved(string name)
    {
        Assert.Null(TypeRegistry.Find(name, out var fault));
        Assert.NotNull(fault);
        Assert.False(TypeRegistry.TryResolve(name, out _));
    }

    [Fact]
    public void ASharedShortNameAsksForTheFullName()
    {
        // Both types have the short name Twin, which becomes ambiguous once both are registered.
        // The full name still finds the right one.
        TypeRegistry.Register<First.Twin>();
        TypeRegistry.Register<Second.Twin>();

        Assert.Null(TypeRegistry.Find("Twin", out var fault));
        Assert.Contains("full name", fault);
        Assert.Same(typeof(First.Twin), TypeRegistry.Find(typeof(First.Twin).FullName, out _));
        Assert.True(TypeRegistry.IsRegistered(typeof(Second.Twin)));
    }

    [Serializable]
    public sealed class NeverRegistered
    {
    }

    public static class First
    {
        [Serializable]
        public sealed class Twin
        {
        }
    }

    public static class Second
    {
        [Serializable]
        public sealed class Twin
        {
        }
    }
}
