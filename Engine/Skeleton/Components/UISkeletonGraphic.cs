using System.Numerics;

namespace Engine;

/// <summary>
/// A skeleton shown in a screen, drawn by its canvas in hierarchy order with its colour and the
/// canvas groups' alpha; one skeleton unit is 100 canvas pixels, the scale of a sprite of 100 pixels
/// per unit. It wakes into a skeleton and animation state made from <see cref="skeletonDataAsset"/>,
/// plays <see cref="startingAnimation"/> on track 0, advances on scaled time times
/// <see cref="timeScale"/> in its per-frame update and poses the skeleton in its after-frame update.
/// Ray casts pass through it unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class UISkeletonGraphic : Graphic, ISkeletonComponent, IAnimationStateComponent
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

    public UISkeletonGraphic()
    {
        raycastTarget = false;
    }

    /// <summary>After every initialisation that made a skeleton (the old skeleton and state are gone then).</summary>
    public event Action<UISkeletonGraphic>? OnRebuild;

    SkeletonDataAsset? ISkeletonComponent.SkeletonDataAsset => skeletonDataAsset;

    public Skeleton? Skeleton => rig?.Skeleton;

    public AnimationState? AnimationState => rig?.State;

    /// <summary>Initialised from a readable asset.</summary>
    public bool IsValid => rig is not null;

    internal override DrawItemKind DrawItemKind => DrawItemKind.Skeleton;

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
        rig = SkeletonRig.Create(skeletonDataAsset, initialSkinName, startingAnimation, startingLoop);
        if (rig is null)
            return;
        rig.Pose();
        Guard.Run(this, static s => s.OnRebuild?.Invoke(s));
    }

    /// <summary>Advances by <paramref name="deltaTime"/> times <see cref="timeScale"/> and poses the skeleton at once (0 shows the current pose).</summary>
    public void Update(float deltaTime)
    {
        rig?.State.Update(deltaTime * SkeletonTime.Scale(timeScale));
        rig?.Pose();
    }

    protected override void Awake() => Initialize(false);

    protected override void Update()
    {
        // A graphic made in code gets its asset after waking; it initialises on its first update.
        if (!IsValid && skeletonDataAsset is not null && skeletonDataAsset != triedAsset)
            Initialize(false);
        rig?.State.Update(Time.deltaTime * SkeletonTime.Scale(timeScale));
    }

    protected override void LateUpdate() => rig?.Pose();

    /// <summary>One quad per shown attachment in slot order, around the rectangle's pivot, tinted by slot, skeleton and the graphic's colour.</summary>
    protected override void OnPopulateMesh(UIMesh toFill)
    {
        if (Skeleton is null)
            return;
        foreach (var quad in SkeletonQuad.Of(Skeleton))
        {
            Span<Vector2> corners = [quad.Corner0 * Image.ReferencePixelsPerUnit, quad.Corner1 * Image.ReferencePixelsPerUnit, quad.Corner2 * Image.ReferencePixelsPerUnit, quad.Corner3 * Image.ReferencePixelsPerUnit];
            Span<Vector2> uvs = [quad.UvMin, new Vector2(quad.UvMax.X, quad.UvMin.Y), quad.UvMax, new Vector2(quad.UvMin.X, quad.UvMax.Y)];
            toFill.AddQuad(quad.Texture, corners, uvs, quad.Color * color);
        }
    }
}
