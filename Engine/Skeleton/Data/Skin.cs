namespace Engine;

/// <summary>A named set of attachments, each found by its slot and its attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), SpriteAttachment> attachments = new();

    public Skin(string name)
    {
        Name = name ?? string.Empty;
    }

    public string Name { get; }

    /// <summary>Every attachment of the skin with the index of its slot.</summary>
    public IEnumerable<(int SlotIndex, SpriteAttachment Attachment)> Attachments =>
        attachments.Select(pair => (pair.Key.Slot, pair.Value));

    public SpriteAttachment? GetAttachment(int slotIndex, string? name) =>
        name is not null && attachments.TryGetValue((slotIndex, name), out var attachment) ? attachment : null;

    internal void SetAttachment(int slotIndex, SpriteAttachment attachment) => attachments[(slotIndex, attachment.Name)] = attachment;

    public override string ToString() => Name;
}
