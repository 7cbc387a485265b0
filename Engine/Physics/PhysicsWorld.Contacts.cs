using nkast.Aether.Physics2D.Collision;

namespace Engine;

/// <summary>
/// Contact notices, computed once per fixed step after the fixed updates: pairs of overlapping
/// colliders of which at least one has a rigid body (of any type), on layers that collide. In each step
/// exits go first, then enters, then stays, each by the pair's instance ids; a notice reaches the
/// enabled components of the collider's object and, when it is another, of its rigid body's object.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private const string ContactStepName = "2D contacts";

    private readonly Dictionary<long, Contact> contacts = new();
    private readonly Stack<Contact> spareContacts = new();
    private readonly List<Contact> exits = new();
    private readonly List<Contact> enters = new();
    private readonly List<Contact> stays = new();
    private readonly BroadPhaseQueryCallback pairCallback;
    private Collider2D? pairSubject;
    private LayerCollisionMatrix? pairMatrix;
    private LayerCollisionMatrix? layerMatrix;
    private ProjectSettings? layerMatrixSource;
    private int stepNumber;
    private int bodiesFound = -1;
    private bool contactStepAdded;

    /// <summary>One fixed step's contact pass: find the overlapping pairs, then raise the notices.</summary>
    public void RunContactStep()
    {
        stepNumber++;
        Sync();
        try
        {
            FindTouchingPairs();
            EndUnseenContacts();
            exits.Sort(Contact.ByPair);
            enters.Sort(Contact.ByPair);
            stays.Sort(Contact.ByPair);
            Dispatch(exits, ContactPhase.Exit);
            Dispatch(enters, ContactPhase.Enter);
            Dispatch(stays, ContactPhase.Stay);
        }
        finally
        {
            foreach (var ended in exits)
            {
                ended.Clear();
                spareContacts.Push(ended);
            }

            exits.Clear();
            enters.Clear();
            stays.Clear();
            pairSubject = null;
        }
    }

    /// <summary>The contact pass joins the frame loop with the first collider, so a run without physics pays nothing.</summary>
    private void EnsureContactStep()
    {
        if (!contactStepAdded)
        {
            contactStepAdded = true;
            context.Loop.AfterFixedStep.Add(ContactStepName, RunContactStep);
        }
    }

    /// <summary>Rebuilds the layer matrix when the project settings were read anew (other content).</summary>
    private LayerCollisionMatrix CurrentLayerMatrix()
    {
        var settings = context.ProjectSettings;
        if (layerMatrix is null || layerMatrixSource != settings)
        {
            layerMatrix = new LayerCollisionMatrix(settings.IgnoredLayerCollisions);
            layerMatrixSource = settings;
        }

        return layerMatrix;
    }

    private void FindTouchingPairs()
    {
        // Which body a collider moves with changes only with the tree: looked up again only after a change.
        if (bodiesFound != context.StructureChanges)
        {
            foreach (var collider in colliders)
            {
                collider.StepBody = collider.attachedRigidbody;
            }

            bodiesFound = context.StructureChanges;
        }

        pairMatrix = CurrentLayerMatrix();
        foreach (var collider in colliders)
        {
            if (collider.StepBody is not null)
            {
                pairSubject = collider;
                tree.Query(pairCallback, ref collider.Geometry.Box);
            }
        }
    }

    private bool OnPairProxy(int proxyId)
    {
        var subject = pairSubject!;
        var other = tree.GetUserData(proxyId);
        var sameBody = other.StepBody == subject.StepBody;

        // A pair of two moving colliders is visited from both sides; it is taken from the lower id only.
        var takenFromOtherSide = other.StepBody is not null && other.InstanceId < subject.InstanceId;
        if (other != subject && !sameBody && !takenFromOtherSide
            && pairMatrix!.Collides(subject.sceneObject.layer, other.sceneObject.layer)
            && subject.Geometry.Overlaps(other.Geometry))
        {
            Touch(subject, other);
        }

        return true;
    }

    private void Touch(Collider2D subject, Collider2D other)
    {
        var (first, second) = subject.InstanceId < other.InstanceId ? (subject, other) : (other, subject);
        var isTrigger = first.isTrigger || second.isTrigger;
        var key = Contact.KeyOf(first, second);
        if (contacts.TryGetValue(key, out var known))
        {
            if (known.Continues(first, second, isTrigger))
            {
                known.SeenStep = stepNumber;
                stays.Add(known);
                return;
            }

            // Switched off and on again, or turned into (or out of) a trigger: the old contact ends.
            exits.Add(known);
        }

        var contact = spareContacts.Count > 0 ? spareContacts.Pop() : new Contact();
        contact.Begin(first, second, isTrigger, stepNumber);
        contacts[key] = contact;
        enters.Add(contact);
    }

    private void EndUnseenContacts()
    {
        var replaced = exits.Count;
        foreach (var contact in contacts.Values)
        {
            if (contact.SeenStep != stepNumber)
            {
                exits.Add(contact);
            }
        }

        for (var i = replaced; i < exits.Count; i++)
        {
            contacts.Remove(exits[i].Key);
        }
    }

    private static void Dispatch(List<Contact> list, ContactPhase phase)
    {
        foreach (var contact in list)
        {
            Notify(contact.First.sceneObject, contact.FirstBody, new ContactNotice(phase, contact.Second, contact.FirstView));
            Notify(contact.Second.sceneObject, contact.SecondBody, new ContactNotice(phase, contact.First, contact.SecondView));
        }
    }

    private static void Notify(SceneObject owner, SceneObject? bodyObject, ContactNotice notice)
    {
        NotifyComponents(owner, notice);
        if (bodyObject is not null)
        {
            NotifyComponents(bodyObject, notice);
        }
    }

    private static void NotifyComponents(SceneObject target, ContactNotice notice)
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        using var components = new PooledCopy<Component>(target.Components);
        foreach (var component in components.Span)
        {
            if (component is Behaviour { EnableLive: true, IsDestroyed: false } behaviour)
            {
                behaviour.RunContactNotice(notice);
            }
        }
    }
}
