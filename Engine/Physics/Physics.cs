namespace Engine;

/// <summary>3D queries. There is no 3D physics in this engine: every ray cast reports no hit.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) => false;

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hitInfo = default;
        return false;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Array.Empty<RaycastHit>();
}
