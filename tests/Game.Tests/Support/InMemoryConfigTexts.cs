using Tarn.Framework.Modules.ConfigModule;

namespace Game.Tests.Support;

/// <summary>Serves table texts from memory while it lives, then puts the previous loader back.</summary>
public sealed class InMemoryConfigTexts : IDisposable
{
    private readonly Func<string, string?> previous = ConfigTextLoader.Load;

    public InMemoryConfigTexts(IDictionary<string, string> texts)
    {
        Texts = new Dictionary<string, string>(texts);
        ConfigTextLoader.Load = name => Texts.GetValueOrDefault(name);
    }

    public Dictionary<string, string> Texts { get; }

    public void Dispose() => ConfigTextLoader.Load = previous;
}
