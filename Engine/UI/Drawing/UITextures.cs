namespace Engine;

/// <summary>Textures the UI draws with when a graphic names none.</summary>
internal static class UITextures
{
    private static Texture2D? white;

    /// <summary>One opaque white pixel: a graphic without a texture draws its plain colour.</summary>
    public static Texture2D White => white ??= MakeWhite();

    private static Texture2D MakeWhite()
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, mipChain: false) { name = "UI White" };
        texture.SetPixel(0, 0, Color.white);
        texture.Apply();
        return texture;
    }
}
