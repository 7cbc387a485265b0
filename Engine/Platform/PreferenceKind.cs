namespace Engine;

/// <summary>The kind a preference was stored with; reading it as another kind gives the caller's default.</summary>
public enum PreferenceKind
{
    String,
    Int,
    Float,
}
