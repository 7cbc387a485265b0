using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>The engine speaks System.Numerics; the collision library has its own vector type.</summary>
internal static class AetherConversions
{
    public static AetherVector2 ToAether(this System.Numerics.Vector2 value) => new(value.X, value.Y);

    public static System.Numerics.Vector2 ToNumerics(this AetherVector2 value) => new(value.X, value.Y);
}
