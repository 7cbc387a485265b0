namespace Engine;

/// <summary>
/// A skeleton shown in a screen. It wakes into a skeleton and animation state made from
/// <see cref="skeletonDataAsset"/>, plays <see cref="startingAnimation"/> on track 0, advances on
/// scaled time times <see cref="timeScale"/> in its per-frame update and poses the skeleton in its
/// after-frame update.
/// </summary>
public sealed class UISkeletonGraphic : Behaviour, ISkeletonComponent, IAnimationStateComponent
{
    public SkeletonDataAsset? skeletonDataAsset;

    /// <summary>The skin taken at initialisation; empty keeps the default skin.</summary>
    public string initialSkinName = string.Empty;

    /// <summary>Played on track 0 at initialisation; empty plays nothing.</summary>
    public string startingAnimation = string.Empty;

    public bool startingLoop;

    public float timeScale = 1f;

    private SkeletonDataAsset? triedAsset;
    private SkeletonRig? rig;

    /// <summary>After every initialisation that made a skeleton (the old skeleton and state are gone then).</summary>
    public event Action<UISkeletonGraphic>? OnRebuild;

    SkeletonDataAsset? ISkeletonComponent.SkeletonDataAsset => skeletonDataAsset;

    public Skeleton? Skeleton => rig?.Skeleton;

    public AnimationState? AnimationState => rig?.State;

    /// <summary>Initialised from a readable asset.</summary>
    public bool IsValid => rig is not null;

    /// <summary>
    /// Makes the skeleton and animation state from the asset: the initial skin, the setup pose and
    /// the starting animation, then <see cref="OnRebuild"/>. Without <paramref name="overwrite"/> a
    /// graphic that is already valid is left alone.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite)
            return;
        triedAsset = skeletonDataAsset;
        rig = SkeletonRig.Create(skeletonDataAsset, initialSkinName);
        if (rig is null)
            return;
        if (!string.IsNullOrEmpty(startingAnimation))
            rig.State.SetAnimation(0, startingAnimation, startingLoop);
        rig.Pose();
        Guard.Run(this, static s => s.OnRebuild?.Invoke(s));
    }

    /// <summary>Advances by <paramref name="deltaTime"/> times <see cref="timeScale"/> and poses the skeleton at once (0 shows the current pose).</summary>
    public void Update(float deltaTime)
    {
        rig?.State.Update(deltaTime * timeScale);
        rig?.Pose();
    }

    protected override void Awake() => Initialize(false);

    protected override void Update()
    {
        // A graphic made in code gets its asset after waking; it initialises on its first update.
        if (!IsValid && skeletonDataAsset is not null && skeletonDataAsset != triedAsset)
            Initialize(false);
        rig?.State.Update(Time.deltaTime * timeScale);
    }

    protected override void LateUpdate() => rig?.Pose();
}
