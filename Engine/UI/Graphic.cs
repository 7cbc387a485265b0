using System.Numerics;

namespace Engine;

/// <summary>
/// Base of everything a canvas draws and UI ray casts hit. A graphic draws what
/// <see cref="OnPopulateMesh"/> puts into its mesh, in hierarchy order under its canvas, with the
/// canvas groups' alpha and the masks' clipping applied; the base draws nothing, so a bare subclass
/// is an invisible ray-cast target. Alpha never changes ray casts: an invisible backdrop still blocks.
/// </summary>
public abstract class Graphic : Behaviour
{
    private readonly UIMesh mesh = new();

    protected Graphic()
    {
        sceneObject.AddComponent<RectTransform>();
        DrawSlots = new DrawSlots<UIQuadsDrawCommand>(() => new UIQuadsDrawCommand(this));
    }

    /// <summary>The commands this graphic's quads are drawn with, kept from frame to frame.</summary>
    internal DrawSlots<UIQuadsDrawCommand> DrawSlots { get; }

    /// <summary>Multiplies what the graphic shows.</summary>
    public virtual Color color { get; set; } = Color.white;

    /// <summary>Whether UI ray casts can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The nearest enabled canvas at or above the graphic; null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var node = IsDestroyed ? null : transform; node is not null; node = node.ParentRaw)
            {
                if (node.sceneObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } found)
                {
                    return found;
                }
            }

            return null;
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The texture the graphic shows; null shows plain colour.</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>How the draw recorder lists what this graphic draws.</summary>
    internal virtual DrawItemKind DrawItemKind => DrawItemKind.Image;

    /// <summary>The name the draw recorder lists: the sprite's or texture's.</summary>
    internal virtual string? DrawItemName => mainTexture?.name;

    /// <summary>
    /// A graphic's own test whether <paramref name="screenPoint"/> hits it, after the ray caster
    /// found the point inside its rectangle and masks; true in the base.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>Fills <paramref name="toFill"/> (empty on entry) with the quads to draw, in the rectangle's local space.</summary>
    protected virtual void OnPopulateMesh(UIMesh toFill)
    {
    }

    internal virtual void Draw(UIDrawContext context)
    {
        mesh.Clear();
        OnPopulateMesh(mesh);
        context.AddMesh(this, mesh);
    }
}
