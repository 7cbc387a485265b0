namespace Tarn.Game.MiniGames;

/// <summary>The door's row of horizontal sliders; its input is saved under "A4Game_Input".</summary>
public class A4DoorGame : SnapSliderGame
{
    private const string Key = "A4Game_Input";

    public override string SaveKey => Key;
}
