using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>
/// Builds, when the engine wakes it, an entity over the skeleton component of
/// <see cref="controlTarget"/>'s object (its own when left empty). The entity is its own, not the
/// registry's, so it keeps waits and subscriptions apart from other controllers of that skeleton.
/// </summary>
public sealed class MarrowController : Behaviour
{
    public Component? controlTarget;

    private MarrowEntity? _marrowEntity;

    public MarrowEntity? Controller => _marrowEntity;

    protected override void Awake()
    {
        if (!IsAlive(controlTarget))
        {
            controlTarget = this;
        }

        _marrowEntity = MarrowEntity.OverObjectOf(controlTarget);
    }
}
