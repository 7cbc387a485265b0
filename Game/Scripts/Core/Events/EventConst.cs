namespace Tarn.Game.Core.Events;

/// <summary>
/// Names of the game's global events, posted on <c>Visitor.EventCenter</c> unless said otherwise. A
/// valued event carries its payload; listeners take it with an object-typed handler.
/// </summary>
public static class EventConst
{
    /// <summary>No payload; posted on the level manager's own dispatcher when a scene load begins.</summary>
    public const string LoadLevelRequest = "LoadLevelRequest";

    /// <summary>The unlocked <c>EMiniGame</c> id; the id is saved as unlocked before the post.</summary>
    public const string OnMiniGameUnlock = "OnMiniGameUnlock";

    /// <summary>The id locked again.</summary>
    public const string OnMiniGameLock = "OnMiniGameLock";

    /// <summary>The id of the prop picked into the backpack.</summary>
    public const string PickUpProp = "PickUpProp";

    /// <summary>A <c>UserPropArgs</c>.</summary>
    public const string UseProp = "UseProp";

    /// <summary>The id of the prop held ready for use.</summary>
    public const string HoldProp = "HoldProp";

    /// <summary>No payload: nothing is held any more.</summary>
    public const string CancelHoldProp = "CancelHoldProp";

    /// <summary>No payload: a new game emptied the saved state.</summary>
    public const string SaveDataDeleted = "SaveDataDeleted";

    /// <summary>An <c>EnterLevelArgs</c>.</summary>
    public const string EnterLevel = "EnterLevel";

    /// <summary>The puzzle board's drag record; posted on the dragged piece's own dispatcher.</summary>
    public const string AchievementPuzzleMoved = "AchievementPuzzleMoved";

    /// <summary>The id of the puzzle piece picked up.</summary>
    public const string PickUpPuzzle = "PickUpPuzzle";

    /// <summary>The number of bubbles popped.</summary>
    public const string ClickBubble = "ClickBubble";

    /// <summary>A <c>UsePropInputArgs</c>: a held prop was used on the area at its position.</summary>
    public const string UsePropInput = "UsePropInput";

    /// <summary>A <c>PropGetPickedArgs</c>. The text is spelled as saved scripts and listeners know it.</summary>
    public const string PropGetPicked = "PropGetPiked";

    /// <summary>No payload: the level map's selection changed.</summary>
    public const string MapSelectChange = "MapSelectChange";

    /// <summary>No payload: the ending's curtain starts rolling.</summary>
    public const string StartRollingCurtain = "StartRollingCurtain";

    /// <summary>No payload: the in-game view hides what the player could touch.</summary>
    public const string HideMainViewInteractions = "HideMainViewInteractions";

    /// <summary>A <c>ClockTime</c> set on the wall clock.</summary>
    public const string ClockTimeNotify = "ClockTimeNotify";
}
