/*
 * Supplies the component, value types and in-memory content that the tests of this namespace
 * share. Probe writes its calls to the static Journal, prefixed with the object's name where it
 * has one to use, so tests can compare both order and origin. ContentFixture registers the types
 * content may name and hands the provider to the host before a test body runs.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.SceneManagement;

public enum Mode
{
    Idle,
    Walk,
    Run,
}

/// <summary>
/// The values are single bits, so content may join names: "Sight, Touch" reads as 1 | 4 = 5. Mode
/// has no such attribute and takes one name only.
/// </summary>
[Flags]
public enum Senses
{
    None = 0,
    Sight = 1,
    Sound = 2,
    Touch = 4,
}

[Serializable]
public class Step
{
    public int at;
    public Vector2 where;
    public Probe? probe;
}

/// <summary>A component with a field of every kind content can set; its notices go to the recorder's journal.</summary>
public class Probe : Recorder, ISerializationNotices
{
    public int count;
    public long big;
    public float speed;
    public double precise;
    public bool flag;
    /// <summary>
    /// Stays "initial" when content leaves the field out, which shows that omitted fields keep
    /// their initializer.
    /// </summary>
    public string label = "initial";
    public Mode mode;
    public Senses senses;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint;
    public Rect area;
    public LayerMask mask;
    public AnimationCurve? curve;
    public Step[] steps = Array.Empty<Step>();
    public List<Mode> modes = new();
    public Dictionary<string, Step> named = new();
    public Step single = new();
    public Probe? other;
    public SceneObject? target;
    public Transform? pivot;
    public TextAsset? text;
    public SceneObject? template;
    public EventList onFire = new();
    public EventList<int> onCount = new();
#pragma warning disable CS0649 // set by content
    /// <summary>
    /// Private, but the attribute opens it to content; tests read it through Secret.
    /// </summary>
    [SerializeField] private int secret;
#pragma warning restore CS0649
    /// <summary>
    /// A delegate is not data, so content that names this field is refused, even with null.
    /// </summary>
    public Action? notData;

    public int Secret => secret;

    public void Ping() => Journal.Add($"{name}.Ping");

    public void Fire(int value) => Journal.Add($"{name}.Fire({value})");

    public void Say(string value) => Journal.Add($"{name}.Say({value})");

    public void Boom() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Static, and Hidden below is internal: content events bind only public instance methods, so
    /// both serve as refused targets.
    /// </summary>
    public static void Shared() => Journal.Add("static");

    public void OnBeforeSerialize() => Journal.Add($"{name}.OnBeforeSerialize");

    public void OnAfterDeserialize() => Journal.Add($"{name}.OnAfterDeserialize");

    protected override void OnValidate() => Journal.Add($"{name}.OnValidate");

    internal void Hidden() => Journal.Add("hidden");
}

/// <summary>Not registered: content may not name it nor bind its methods.</summary>
public sealed class Stranger : Behaviour
{
    public void Ping() => Recorder.Journal.Add("stranger");
}

/// <summary>Content in memory with the fixture types registered.</summary>
public abstract class ContentFixture : HostFixture
{
    protected ContentFixture()
    {
        // Stranger is left out on purpose, so its name stays unknown to content.
        TypeRegistry.Register<Probe>();
        TypeRegistry.Register<Step>();
        TypeRegistry.Register<Recorder>();
        TypeRegistry.Register<SecondRecorder>();
        Host.Context.UseContent(Content);
    }

    /// <summary>
    /// The initializer runs before the constructor body, so UseContent gets a filled provider. A
    /// layer's number is its place in the list: "UI" is 5 and "PropUse" is 8, and tests rely on
    /// both.
    /// </summary>
    protected MemoryContentProvider Content { get; } = new MemoryContentProvider()
        .Add("ProjectSettings.json", """{"tags": ["Player"], "layers": ["Default", "", "", "", "", "UI", "", "", "PropUse"]}""")
        .Add("Texts/hello.txt", "hello");

    /// <summary>Adds a file and makes the content index see it.</summary>
    protected void Add(string path, string text)
    {
        Content.Add(path, text);
        Host.Context.UseContent(Content);
    }
}
