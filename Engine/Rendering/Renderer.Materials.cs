namespace Engine;

public abstract partial class Renderer
{
    private Material? sharedMaterialValue;
    private bool ownsMaterial;

    /// <summary>The material as assigned, possibly shared with other renderers; null draws with the default (white, alpha blend).</summary>
    public Material? sharedMaterial
    {
        get => sharedMaterialValue;
        set
        {
            sharedMaterialValue = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read makes a copy of the shared (or default) material
    /// and puts it in its place, so changing it (a fade through its colour) changes this renderer alone.
    /// </summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial || sharedMaterialValue is null)
            {
                sharedMaterialValue = sharedMaterialValue is null ? new Material("Default") : new Material(sharedMaterialValue);
                ownsMaterial = true;
            }
            return sharedMaterialValue;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The material list; only its first entry is used. Renderers that keep no material (world texts) ignore a new list.</summary>
    public virtual Material[] sharedMaterials
    {
        get => sharedMaterialValue is null ? Array.Empty<Material>() : new[] { sharedMaterialValue };
        set => sharedMaterial = value is { Length: > 0 } ? value[0] : null;
    }

    /// <summary>As <see cref="sharedMaterials"/>, with this renderer's own copy.</summary>
    public Material[] materials
    {
        get => new[] { material };
        set => sharedMaterials = value;
    }

    /// <summary>The renderer's own colour with the material's colour multiplied in.</summary>
    protected Color Tinted(Color own) => sharedMaterialValue is null ? own : own * sharedMaterialValue.Tint;

    /// <summary>How the renderer's pixels blend, by its material.</summary>
    protected MaterialBlend Blend => sharedMaterialValue?.blend ?? MaterialBlend.Alpha;
}
