using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton in the scene, drawn at its transform with the renderer's sorting layer and order.
/// It wakes into a skeleton and animation state made from <see cref="skeletonDataAsset"/>, plays
/// <see cref="AnimationName"/> on track 0, advances on scaled time times <see cref="timeScale"/> in
/// its per-frame update and poses the skeleton in its after-frame update.
/// </summary>
public sealed class SceneSkeleton : Renderer, ISkeletonComponent, IAnimationStateComponent
{
    public SkeletonDataAsset? skeletonDataAsset;

    /// <summary>The skin taken at initialisation; empty keeps the default skin.</summary>
    public string initialSkinName = string.Empty;

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool loop;

    public float timeScale = 1f;

    [SerializeField]
    private string animationName = string.Empty;

    private SkeletonDataAsset? triedAsset;

    /// <summary>After every initialisation that made a skeleton (the old skeleton and state are gone then).</summary>
    public event Action<SceneSkeleton>? OnRebuild;

    /// <summary>After every posing of the skeleton, so followers can read the bones' new places.</summary>
    public event Action<SceneSkeleton>? OnPoseApplied;

    SkeletonDataAsset? ISkeletonComponent.SkeletonDataAsset => skeletonDataAsset;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    /// <summary>Initialised from a readable asset.</summary>
    public bool IsValid => Skeleton is not null;

    /// <summary>
    /// The animation on track 0. Setting the name and loop flag already playing changes nothing;
    /// "" clears track 0; a name the skeleton lacks is a warning and changes nothing.
    /// </summary>
    public string AnimationName
    {
        get => AnimationState is null ? animationName : AnimationState.GetCurrent(0)?.Animation.Name ?? string.Empty;
        set => PlayOnTrackZero(value ?? string.Empty);
    }

    /// <summary>
    /// Makes the skeleton and animation state from the asset: the initial skin, the setup pose and
    /// the animation named by <see cref="AnimationName"/>, then <see cref="OnRebuild"/>. Without
    /// <paramref name="overwrite"/> a component that is already valid is left alone.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite)
            return;
        Skeleton = null;
        AnimationState = null;
        triedAsset = skeletonDataAsset;
        if (skeletonDataAsset is null || skeletonDataAsset.GetAnimationStateData() is not { } stateData)
            return;

        var skeleton = new Skeleton(stateData.SkeletonData);
        if (!string.IsNullOrEmpty(initialSkinName))
            skeleton.SetSkin(initialSkinName);
        skeleton.SetSlotsToSetupPose();
        Skeleton = skeleton;
        AnimationState = new AnimationState(stateData);
        if (!string.IsNullOrEmpty(animationName))
            AnimationState.SetAnimation(0, animationName, loop);
        ApplyPose();
        OnRebuild?.Invoke(this);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> times <see cref="timeScale"/> and poses the skeleton at once.</summary>
    public void Update(float deltaTime)
    {
        Advance(deltaTime);
        ApplyPose();
    }

    protected override void Awake() => Initialize(false);

    protected override void Update()
    {
        // A component made in code gets its asset after waking; it initialises on its first update.
        if (!IsValid && skeletonDataAsset is not null && skeletonDataAsset != triedAsset)
            Initialize(false);
        Advance(Time.deltaTime);
    }

    protected override void LateUpdate() => ApplyPose();

    internal override void AddDrawCommands(Camera camera, DrawList list)
    {
        // The skeleton draw command arrives with the skeleton draw hook of the renderer; until
        // then a scene skeleton computes its quads (Quads) but records nothing.
    }

    /// <summary>The quads of the current pose in world space (z of the transform's plane).</summary>
    internal IEnumerable<(Texture2D Texture, Vector3[] Corners, Vector2 UvMin, Vector2 UvMax, Color Color)> Quads()
    {
        if (Skeleton is null)
            yield break;
        foreach (var quad in SkeletonQuad.Of(Skeleton))
        {
            var corners = new[] { quad.Corner0, quad.Corner1, quad.Corner2, quad.Corner3 }
                .Select(c => transform.TransformPoint(new Vector3(c, 0f)))
                .ToArray();
            yield return (quad.Texture, corners, quad.UvMin, quad.UvMax, quad.Color);
        }
    }

    private void Advance(float deltaTime) => AnimationState?.Update(deltaTime * timeScale);

    private void ApplyPose()
    {
        if (Skeleton is null || AnimationState is null)
            return;
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        OnPoseApplied?.Invoke(this);
    }

    private void PlayOnTrackZero(string name)
    {
        if (AnimationState is null)
        {
            animationName = name;
            return;
        }

        if (name.Length == 0)
        {
            animationName = name;
            AnimationState.ClearTrack(0);
            return;
        }

        var current = AnimationState.GetCurrent(0);
        if (current is not null && current.Animation.Name == name && current.Loop == loop)
            return;
        if (AnimationState.SetAnimation(0, name, loop) is not null)
            animationName = name;
    }
}
