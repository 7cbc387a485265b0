namespace LumenEngine;

/// <summary>Flags as numbers.</summary>
public static class BoolEx
{
    /// <summary>1 or 0.</summary>
    public static int GetInt(this bool value) => value ? 1 : 0;
}
