/*
 * Checks which members SerializableFields treats as data and in what order it lists them, using a
 * small base and derived class that mix fields that count with fields that don't.
 */
using Engine;

namespace Engine.Tests.Serialization;

public sealed class SerializableFieldsTests
{
    [Fact]
    public void BaseFieldsComeFirstInDeclarationOrderAndOnlyDataFieldsCount()
    {
        var names = SerializableFields.Of(typeof(Derived)).Select(f => f.Name);

        // Public fields and those marked SerializeField count. The unmarked private, static,
        // readonly and NonSerialized fields and the property's backing field are left out.
        Assert.Equal(new[] { "zeta", "hidden", "alpha", "own", "kept" }, names);
    }

    [Fact]
    public void FindGivesTheDataFieldOrNull()
    {
        Assert.NotNull(SerializableFields.Find(typeof(Derived), "hidden"));
        Assert.Null(SerializableFields.Find(typeof(Derived), "notData"));
        Assert.Null(SerializableFields.Find(typeof(Derived), "Property"));
    }

#pragma warning disable CS0169, CS0414, CS0649 // fields exist only to be listed
    public class Base
    {
        public int zeta;
        [SerializeField] private int hidden;
        private int notData;
        public int alpha;

        public int Property { get; set; }
    }

    public sealed class Derived : Base
    {
        public static int shared;
        public readonly int fixedValue = 1;
        [NonSerialized] public int transient;
        public string own = "";
        [SerializeField] internal float kept;
    }
#pragma warning restore CS0169, CS0414, CS0649
}
