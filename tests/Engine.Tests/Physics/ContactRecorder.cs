using Engine;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact notice as "frame receiver.Notice(other)" to a shared journal.</summary>
public class ContactRecorder : Behaviour
{
    public static List<string> Journal { get; } = new();

    /// <summary>The notices of one receiver without the frame numbers.</summary>
    public static string[] Of(string receiver) =>
        Journal.Select(line => line[(line.IndexOf(' ') + 1)..]).Where(line => line.StartsWith(receiver + ".", StringComparison.Ordinal)).ToArray();

    protected override void OnTriggerEnter2D(Collider2D other) => Note("TriggerEnter", other.sceneObject.RawName);

    protected override void OnTriggerStay2D(Collider2D other) => Note("TriggerStay", other.sceneObject.RawName);

    protected override void OnTriggerExit2D(Collider2D other) => Note("TriggerExit", other.sceneObject.RawName);

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", Describe(collision));

    protected override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", Describe(collision));

    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", Describe(collision));

    protected virtual void Note(string notice, string other) => Journal.Add($"{Time.frameCount} {sceneObject.name}.{notice}({other})");

    /// <summary>"incoming collider's object/own collider's object"; names stay readable after destruction.</summary>
    private static string Describe(Collision2D collision) =>
        $"{collision.sceneObject.RawName}/{collision.otherCollider.sceneObject.RawName}";
}

/// <summary>Fails in every notice, to show that the other components still receive theirs.</summary>
public sealed class FailingContactRecorder : ContactRecorder
{
    protected override void Note(string notice, string other) => throw new InvalidOperationException("broken handler");
}
