using System.Diagnostics.CodeAnalysis;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Game.Core.Dialogue;
using Tarn.Game.Core.Flows;
using Tarn.Game.Core.MiniGames;
using Tarn.Game.Core.Props;

namespace Tarn.Framework.Core;

// Services the hub makes on first use and keeps for the process.
public static partial class Visitor
{
    private static EventCenter? _eventCenter;
    private static SaveDataManager? _saveData;
    private static SaveSlotManager? _saveSlot;
    private static UserData? _userData;
    private static IFlowManager? _flow;
    private static PropManager? _propMgr;
    private static MiniGameManager? _miniGame;
    private static DialogueManager? _dialogue;

    /// <summary>The centre of the game's global events, separate from every dispatcher's own centre.</summary>
    public static EventCenter EventCenter => _eventCenter ??= new EventCenter();

    public static SaveDataManager SaveData
    {
        get => _saveData ??= new SaveDataManager();
        [param: AllowNull] set => _saveData = value;
    }

    public static SaveSlotManager SaveSlot
    {
        get => _saveSlot ??= new SaveSlotManager();
        [param: AllowNull] set => _saveSlot = value;
    }

    public static UserData UserData
    {
        get => _userData ??= new UserData();
        [param: AllowNull] set => _userData = value;
    }

    /// <summary>
    /// The game's flow manager. Replacing it shuts the stored one down first; the setter looks at the
    /// stored manager only, so it never makes a manager just to shut it down.
    /// </summary>
    public static IFlowManager Flow
    {
        get => _flow ??= new FlowManager();
        [param: AllowNull]
        set
        {
            _flow?.ShutDown();
            _flow = value;
        }
    }

    /// <summary>The backpack service; set to null, the next read makes a new one with nothing held.</summary>
    public static PropManager PropMgr
    {
        get => _propMgr ??= new PropManager();
        [param: AllowNull] set => _propMgr = value;
    }

    public static MiniGameManager MiniGame
    {
        get => _miniGame ??= new MiniGameManager();
        [param: AllowNull] set => _miniGame = value;
    }

    public static DialogueManager Dialogue => _dialogue ??= new DialogueManager();
}
