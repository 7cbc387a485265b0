namespace Engine;

/// <summary>
/// WAV and Ogg Vorbis files as <see cref="AudioClip"/>. A clip remembers how to read its file again,
/// not the file's bytes, so unloading its samples really gives the memory back.
/// </summary>
public sealed class AudioClipLoader : BaseAssetLoader
{
    public override IReadOnlyList<string> Extensions { get; } = new[] { ".wav", ".ogg" };

    public override IReadOnlyList<Type> Kinds { get; } = new[] { typeof(AudioClip) };

    public override object? Create(AssetSource source, Type kind)
    {
        var extension = source.File.Extension;
        var data = Decode(source.Bytes, extension, source.File.Path);
        var services = EngineContext.Current.Audio;
        var store = source.Store;
        var name = source.Name;
        var clip = new AudioClip(ResourceName.LastSegment(name), data, services, () => Reload(store, name, extension));
        services.TrackLoadedClip(clip, store);
        return clip;
    }

    /// <summary>
    /// The samples of a WAV or Ogg Vorbis file. Whatever the decoder throws on a damaged file comes
    /// out as one <see cref="InvalidDataException"/> naming <paramref name="path"/>.
    /// </summary>
    internal static AudioClipData Decode(byte[] bytes, string extension, string path)
    {
        try
        {
            return extension == ".ogg" ? OggDecoder.Decode(bytes) : WavDecoder.Decode(bytes);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Sound file \"{path}\" cannot be decoded: {exception.Message}", exception);
        }
    }

    private static AudioClipData? Reload(ResourceStore store, string name, string extension)
    {
        var bytes = store.ReadFile(name, extension);
        if (bytes is null)
            return null;
        try
        {
            return Decode(bytes, extension, name + extension);
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"Sound \"{name}\" could not be decoded again: {exception.Message}");
            return null;
        }
    }
}
