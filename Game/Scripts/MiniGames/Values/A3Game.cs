namespace Tarn.Game.MiniGames;

/// <summary>The fridge's row of vertical number sliders; its input is saved under "A3Game_Input".</summary>
public class A3Game : SnapSliderGame
{
    private const string Key = "A3Game_Input";

    public override string SaveKey => Key;
}
