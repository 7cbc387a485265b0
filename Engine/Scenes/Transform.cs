using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. The world matrix is
/// cached and recomputed only after a change above or at this node. UI objects replace it by a
/// subtype (the rectangle transform), which keeps the hierarchy and the local values.
/// </summary>
public partial class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    protected internal Transform()
    {
    }

    public Vector3 localPosition
    {
        get => IsDestroyed ? default : localPositionValue;
        set
        {
            if (!IsDestroyed)
            {
                localPositionValue = value;
                MarkWorldDirty();
            }
        }
    }

    public Quaternion localRotation
    {
        get => IsDestroyed ? Quaternion.Identity : localRotationValue;
        set
        {
            if (!IsDestroyed)
            {
                localRotationValue = NormalizeRotation(value);
                MarkWorldDirty();
            }
        }
    }

    public Vector3 localScale
    {
        get => IsDestroyed ? default : localScaleValue;
        set
        {
            if (!IsDestroyed)
            {
                localScaleValue = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Local rotation as Euler degrees, each in [0, 360); the setter takes any angle.</summary>
    public Vector3 localEulerAngles
    {
        get => IsDestroyed ? default : Euler.FromQuaternion(localRotationValue);
        set => localRotation = Euler.ToQuaternion(value);
    }

    public Vector3 position
    {
        get => IsDestroyed ? default : LocalToWorld.Translation;
        set
        {
            if (!IsDestroyed)
            {
                localPosition = ParentRaw is null ? value : ParentRaw.InverseTransformPoint(value);
            }
        }
    }

    public Quaternion rotation
    {
        get => IsDestroyed ? Quaternion.Identity : WorldRotation;
        set
        {
            if (!IsDestroyed)
            {
                localRotation = ParentRaw is null ? value : Quaternion.Inverse(ParentRaw.WorldRotation) * value;
            }
        }
    }

    public Vector3 eulerAngles
    {
        get => IsDestroyed ? default : Euler.FromQuaternion(WorldRotation);
        set => rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the scales up the chain; exact without rotation, an approximation with it.</summary>
    public Vector3 lossyScale => IsDestroyed ? default : WorldScale;

    /// <summary>The world matrix for row vectors (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 localToWorldMatrix => IsDestroyed ? Matrix4x4.Identity : LocalToWorld;

    public Vector3 TransformPoint(Vector3 point) => IsDestroyed ? default : Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        if (IsDestroyed || !Matrix4x4.Invert(LocalToWorld, out var worldToLocal))
        {
            return default;
        }

        return Vector3.Transform(point, worldToLocal);
    }

    /// <summary>Turns a direction by the world rotation; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) =>
        IsDestroyed ? default : Vector3.Transform(direction, WorldRotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        IsDestroyed ? default : Vector3.Transform(direction, Quaternion.Inverse(WorldRotation));

    /// <summary>Moves by <paramref name="translation"/>, given in world axes or in this transform's own axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        if (IsDestroyed)
        {
            return;
        }

        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    private Quaternion WorldRotation =>
        ParentRaw is null ? localRotationValue : ParentRaw.WorldRotation * localRotationValue;

    private Vector3 WorldScale => ParentRaw is null ? localScaleValue : ParentRaw.WorldScale * localScaleValue;

    private Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScaleValue)
                    * Matrix4x4.CreateFromQuaternion(localRotationValue)
                    * Matrix4x4.CreateTranslation(localPositionValue);
                localToWorld = ParentRaw is null ? local : local * ParentRaw.LocalToWorld;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    /// <summary>A dirty node always has dirty descendants, so the walk can stop at one.</summary>
    private void MarkWorldDirty()
    {
        sceneObject.Context.NotePlacementChange();
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkWorldDirty();
        }
    }

    private static Quaternion NormalizeRotation(Quaternion value)
    {
        var lengthSquared = value.LengthSquared();
        if (lengthSquared < 1e-12f || float.IsNaN(lengthSquared))
        {
            return Quaternion.Identity;
        }

        return MathF.Abs(lengthSquared - 1f) < 1e-6f ? value : Quaternion.Normalize(value);
    }

    /// <summary>Takes the place of the transform it replaces: values, parent, sibling slot and children.</summary>
    internal void TakeOver(Transform previous)
    {
        localPositionValue = previous.localPositionValue;
        localRotationValue = previous.localRotationValue;
        localScaleValue = previous.localScaleValue;
        parentValue = previous.parentValue;

        // An object still being built from data has no sibling slot yet.
        var siblings = SiblingList;
        var slot = siblings.IndexOf(previous);
        if (slot >= 0)
        {
            siblings[slot] = this;
        }

        foreach (var child in previous.children)
        {
            child.parentValue = this;
            children.Add(child);
        }

        previous.children.Clear();
        worldDirty = true;
        sceneObject.Context.NotePlacementChange();
        foreach (var child in children)
        {
            child.worldDirty = false;
            child.MarkWorldDirty();
        }
    }
}
