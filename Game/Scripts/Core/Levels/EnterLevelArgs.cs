namespace Tarn.Game.Core.Levels;

/// <summary>Payload of "EnterLevel": the level entered, and whether this is its first visit in this save.</summary>
public class EnterLevelArgs
{
    public string levelName = "";

    public bool isFirstEnter;

    public static EnterLevelArgs Create(string levelName, bool isFirstEnter) => new() { levelName = levelName, isFirstEnter = isFirstEnter };
}
