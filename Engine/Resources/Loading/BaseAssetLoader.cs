namespace Engine;

/// <summary>
/// Turns the files of one or more kinds (by extension) into assets. A loader names the asset types
/// it makes, the primary one first: that is what an untyped load gives. A request for type T is
/// served by the first kind that T can hold, or by a kind that T derives from (a settings loader
/// declares the settings base and makes the registered subtype the file names); a made asset that
/// is not a T counts as "another kind".
/// Loaders run on the main thread; only the file read of an asynchronous load happens elsewhere.
/// </summary>
public abstract class BaseAssetLoader
{
    /// <summary>The extensions this loader reads, lower case with the leading dot (".png", ".asset.json").</summary>
    public abstract IReadOnlyList<string> Extensions { get; }

    /// <summary>The asset types this loader makes, the primary one first.</summary>
    public abstract IReadOnlyList<Type> Kinds { get; }

    /// <summary>
    /// Makes the asset of <paramref name="kind"/> (one of <see cref="Kinds"/>) from the file, or
    /// returns null after logging why the file cannot be used.
    /// </summary>
    public abstract object? Create(AssetSource source, Type kind);

    /// <summary>
    /// Makes a named part of the file, asked for as "&lt;name&gt;/&lt;part&gt;" (a sprite cut out
    /// of a sheet, for example); null when the file has no such part.
    /// </summary>
    public virtual object? CreatePart(AssetSource source, string partName, Type kind) => null;

    /// <summary>The kind that serves a request for <paramref name="requested"/>, or null.</summary>
    public Type? KindFor(Type requested) =>
        Kinds.FirstOrDefault(requested.IsAssignableFrom) ?? Kinds.FirstOrDefault(k => k.IsAssignableFrom(requested));
}
