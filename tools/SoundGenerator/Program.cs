namespace Tools.SoundGenerator;

/// <summary>
/// Writes the placeholder sounds of the game as WAV files, one per audio id, the same bytes on every
/// run: `dotnet run --project tools/SoundGenerator [-- folder]` (default "Game/Resources/Audios").
/// An artist replaces any file by a real recording of the same name.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine("Game", "Resources", "Audios");
        Directory.CreateDirectory(folder);
        foreach (var sound in PlaceholderSounds.All)
        {
            var path = Path.Combine(folder, sound.Name + ".wav");
            File.WriteAllBytes(path, WaveWriter.Mono16(sound.Samples, Synth.Rate));
            Console.WriteLine($"{path} ({sound.Samples.Length / (double)Synth.Rate:0.00} s)");
        }
        return 0;
    }
}
