using Tarn.Framework.Core;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Flows;

namespace Tarn.Game.Core;

/// <summary>
/// Starts a new game or continues the saved one; the launcher stores it in the hub and the title
/// menu calls it. Whether a game was ever started is the flag "contains_game" of the default store.
/// </summary>
public class GameController
{
    public const string ContainsGameKey = "contains_game";

    /// <summary>Whether a game was started on this save; false on a fresh store.</summary>
    public bool ContainsGame() => Visitor.SaveData.Default.GetBool(ContainsGameKey, false);

    /// <summary>
    /// Wipes the saved game (every section empties itself), tells the listeners, sets the flag, writes
    /// the file at once and goes to the title card, so the file holds the fresh game before it shows.
    /// </summary>
    public void StartNewGame()
    {
        var store = Visitor.SaveData.Default;
        store.DeleteAll();
        Visitor.EventCenter.PostEvent(EventConst.SaveDataDeleted);
        store.SetBool(ContainsGameKey, true);
        store.SaveDataNow();
        Visitor.Flow.Change<FlowStartTitle>();
    }

    /// <summary>Goes straight to the main game; the menu offers it only when <see cref="ContainsGame"/>.</summary>
    public void ContinueGame() => Visitor.Flow.Change<FlowMainGame>();
}
