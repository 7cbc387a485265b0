namespace Tarn.Game.Core.Audio;

/// <summary>Sound ids the game's code plays through the audio system.</summary>
public static class AudioConst
{
    /// <summary>The menu music.</summary>
    public const string BGM_MAIN = "BGM_test";

    /// <summary>A puzzle piece is picked up.</summary>
    public const string PickPuzzleAudio = "pickPuzzle";

    /// <summary>A prop is selected in the backpack bar.</summary>
    public const string PropClickAudio = "propClick";

    /// <summary>The backpack bar pages.</summary>
    public const string PropSwitchAudio = "propSwitch";

    /// <summary>A prop was used on an area.</summary>
    public const string UsePropSuccessAudio = "usePropSuccess";

    /// <summary>A piece is dragged on the puzzle board.</summary>
    public const string MovePuzzleAudio = "puzzleMove";

    /// <summary>The new-game animation of the title menu.</summary>
    public const string MenuViewCarDriveIn = "carDriveIn";
}
