namespace Tarn.Game.Core.MiniGames;

/// <summary>
/// A puzzle panel whose input survives between visits, under its <see cref="SaveKey"/> in
/// "MiniGameInput_Savedata". The input is read once per start and written whenever the panel is left;
/// a panel left before it started writes nothing, so its stored input is kept.
/// </summary>
public abstract class SavableMiniGame : MiniGame
{
    private bool _initialized;

    /// <summary>The key of this panel's input; every key ends in "_Input".</summary>
    public abstract string SaveKey { get; }

    /// <summary>Stores the panel's input once it has been restored; before that does nothing.</summary>
    public void SaveInput()
    {
        if (_initialized)
        {
            MiniGameInputSaveData.Instance.SetData(SaveKey, GetSaveContent());
        }
    }

    /// <summary>Restores the input from <paramref name="content"/>; "" when nothing was saved yet.</summary>
    protected abstract void OnLoadSaveData(string content);

    /// <summary>The panel's input as text.</summary>
    protected abstract string GetSaveContent();

    protected override void OnInit()
    {
        base.OnInit();
        OnLoadSaveData(MiniGameInputSaveData.Instance.GetData(SaveKey, string.Empty));
        _initialized = true;
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        SaveInput();
    }
}
