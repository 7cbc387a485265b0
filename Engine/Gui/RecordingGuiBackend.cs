namespace Engine;

/// <summary>Keeps the draw calls of the last GUI step, so tests check what was drawn and how, not pixels.</summary>
public sealed class RecordingGuiBackend : IGuiBackend
{
    private readonly List<GuiDrawCall> calls = new();

    public IReadOnlyList<GuiDrawCall> Calls => calls;

    /// <summary>The calls of one kind, in drawing order.</summary>
    public IEnumerable<GuiDrawCall> Of(GuiDrawKind kind) => calls.Where(call => call.Kind == kind);

    /// <summary>The texts drawn, in drawing order (empty ones left out).</summary>
    public IEnumerable<string> Texts => calls.Where(call => call.Text.Length > 0).Select(call => call.Text);

    /// <summary>The first call showing exactly <paramref name="text"/>.</summary>
    /// <exception cref="InvalidOperationException">Nothing showed it.</exception>
    public GuiDrawCall Find(string text) =>
        calls.FirstOrDefault(call => call.Text == text) is { Style: not null } found
            ? found
            : throw new InvalidOperationException($"Nothing drew \"{text}\"; drawn: {string.Join(" | ", Texts)}");

    public void BeginFrame() => calls.Clear();

    public void Draw(in GuiDrawCall call) => calls.Add(call);
}
