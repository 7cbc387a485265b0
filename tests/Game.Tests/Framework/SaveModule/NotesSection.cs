/*
 * Sample save section that keeps a list of notes as JSON text under one key of its owning store.
 * State is read after a load, written back just before a save and replaced when the data is
 * deleted.
 */
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public sealed class NotesState
{
    public List<string> items = new();
}

/// <summary>A section written the way every concrete section is: one state object under one key.</summary>
public sealed class NotesSection : SubSaveData<NotesSection>
{
    public const string Key = "Notes_Savedata";

    public NotesState? State { get; set; }

    public void Add(string item)
    {
        // State is null until the first load has finished, so adding before that throws.
        State!.items.Add(item);
        SetDirty();
    }

    protected override void OnLoadAfterHandle(string? slotName)
    {
        base.OnLoadAfterHandle(slotName);
        State = ReadState<NotesState>(Key);
    }

    protected override void OnSaveBeforeHandle(string? slotName)
    {
        base.OnSaveBeforeHandle(slotName);
        // A section that was never loaded writes nothing, which leaves the text already held under
        // its key alone.
        if (State is not null)
        {
            Owner!.SetString(Key, ToJson(State));
        }
    }

    protected override void OnDataDeletedHandle()
    {
        base.OnDataDeletedHandle();
        // An empty state instead of null keeps Add usable, and the next save writes the empty
        // list.
        State = new NotesState();
    }
}
