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

    /// <summary>Multiplies scaled time; used clamped to ±1000, and a value that is not a number holds the animation.</summary>
    public float timeScale = 1f;

    [SerializeField]
    private string animationName = string.Empty;

    private static readonly int[] QuadIndices = { 0, 1, 2, 0, 2, 3 };

    private SkeletonDataAsset? triedAsset;
    private SkeletonRig? rig;

    /// <summary>After every initialisation that made a skeleton (the old skeleton and state are gone then).</summary>
    public event Action<SceneSkeleton>? OnRebuild;

    /// <summary>After every posing of the skeleton, so followers can read the bones' new places.</summary>
    public event Action<SceneSkeleton>? OnPoseApplied;

    SkeletonDataAsset? ISkeletonComponent.SkeletonDataAsset => skeletonDataAsset;

    public Skeleton? Skeleton => rig?.Skeleton;

    public AnimationState? AnimationState => rig?.State;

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
        triedAsset = skeletonDataAsset;
        rig = SkeletonRig.Create(skeletonDataAsset, initialSkinName, animationName, loop);
        if (rig is null)
            return;
        ApplyPose();
        Guard.Run(this, static s => s.OnRebuild?.Invoke(s));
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

    /// <summary>The world box of the current pose's attachments; empty at the position without any.</summary>
    public override Bounds bounds
    {
        get
        {
            var box = new PointBox();
            if (Skeleton is not null)
            {
                foreach (var quad in SkeletonQuad.Of(Skeleton))
                {
                    box.Add(WorldPoint(quad.Corner0));
                    box.Add(WorldPoint(quad.Corner1));
                    box.Add(WorldPoint(quad.Corner2));
                    box.Add(WorldPoint(quad.Corner3));
                }
            }
            return box.Or(base.bounds);
        }
    }

    /// <summary>One textured quad per shown attachment, in slot order, tinted by slot, skeleton and material.</summary>
    internal override void AddDrawCommands(RendererPass pass)
    {
        if (Skeleton is null)
            return;
        foreach (var quad in SkeletonQuad.Of(Skeleton))
        {
            Vector2[] corners = [ScreenPoint(pass.Camera, quad.Corner0), ScreenPoint(pass.Camera, quad.Corner1), ScreenPoint(pass.Camera, quad.Corner2), ScreenPoint(pass.Camera, quad.Corner3)];
            var tint = Tinted(quad.Color);
            var vertices = new[]
            {
                new DrawVertex(corners[0], quad.UvMin, tint),
                new DrawVertex(corners[1], new Vector2(quad.UvMax.X, quad.UvMin.Y), tint),
                new DrawVertex(corners[2], quad.UvMax, tint),
                new DrawVertex(corners[3], new Vector2(quad.UvMin.X, quad.UvMax.Y), tint),
            };
            pass.Add(new TrianglesDrawCommand(this, quad.Texture, vertices, QuadIndices, Blend),
                DrawItemKind.Skeleton, quad.Name, ScreenRects.Around(corners), tint);
        }
    }

    private void Advance(float deltaTime) => AnimationState?.Update(deltaTime * SkeletonTime.Scale(timeScale));

    private void ApplyPose()
    {
        if (rig is null)
            return;
        rig.Pose();
        Guard.Run(this, static s => s.OnPoseApplied?.Invoke(s));
    }

    private Vector3 WorldPoint(Vector2 skeletonPoint) => transform.TransformPoint(new Vector3(skeletonPoint, 0f));

    private Vector2 ScreenPoint(Camera camera, Vector2 skeletonPoint)
    {
        var screen = camera.WorldToScreenPoint(WorldPoint(skeletonPoint));
        return new Vector2(screen.X, screen.Y);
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
