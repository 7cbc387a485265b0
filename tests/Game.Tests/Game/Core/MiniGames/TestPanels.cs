using Engine;
using Tarn.Game.Core.MiniGames;

namespace Game.Tests.Game.Core.MiniGames;

/// <summary>A panel solved by a flag, writing its hooks into a journal.</summary>
public class TestPanel : MiniGame
{
    public bool solved;

    public List<string> Journal { get; set; } = new();

    /// <summary>A panel on an inactive object, so its fields are set before it wakes; activate it to wake it.</summary>
    public static T Make<T>(string id, string backToLevel = "", SceneObject? parent = null)
        where T : MiniGame
    {
        var panelObject = new SceneObject(typeof(T).Name);
        panelObject.SetActive(false);
        if (parent is not null)
        {
            panelObject.transform.SetParent(parent.transform, false);
        }

        var panel = panelObject.AddComponent<T>()!;
        panel.miniGameID = id;
        panel.backToLevel = backToLevel;
        return panel;
    }

    public void Solve()
    {
        solved = true;
        CheckCanUnlock();
    }

    protected override bool CanUnlock() => solved;

    protected override void OnInit() => Journal.Add("init");

    protected override void OnUnlock() => Journal.Add("unlocked " + miniGameID);

    protected override void OnLeave() => Journal.Add("leave");
}

/// <summary>A savable panel whose whole input is one text.</summary>
public class TestSavablePanel : SavableMiniGame
{
    public string input = "editor";

    public override string SaveKey => "Test_Input";

    protected override bool CanUnlock() => false;

    protected override void OnLoadSaveData(string content)
    {
        if (content.Length > 0)
        {
            input = content;
        }
    }

    protected override string GetSaveContent() => input;
}
