namespace Tarn.Framework.Core.Events;

/// <summary>The framework's own event names; each value equals its name.</summary>
public static class EventName
{
    /// <summary>An action, loader, motion or sound track has finished.</summary>
    public const string COMPLETE = "COMPLETE";

    /// <summary>An action has failed; carries the reason text.</summary>
    public const string FAIL = "FAIL";

    /// <summary>An action's progress changed; carries the progress as a float.</summary>
    public const string PROGRESS = "PROGRESS";

    /// <summary>A sound track started playing; carries the track.</summary>
    public const string START = "START";

    /// <summary>A sound track stopped; carries the track.</summary>
    public const string STOP = "STOP";

    /// <summary>The language, the current view or the window stack changed.</summary>
    public const string CHANGED = "CHANGED";

    public const string UI_LOAD_COMPLETE = "UI_LOAD_COMPLETE";

    public const string UI_CREATE_COMPLETE = "UI_CREATE_COMPLETE";

    public const string UI_ACTIVATE = "UI_ACTIVATE";

    public const string UI_DEACTIVATE = "UI_DEACTIVATE";

    public const string UI_DESTROY = "UI_DESTROY";

    /// <summary>The modal backdrop was clicked.</summary>
    public const string CLICK_MODAL = "CLICK_MODAL";

    public const string SHOW = "SHOW";

    public const string SHOWED = "SHOWED";

    public const string CLOSE = "CLOSE";

    public const string CLOSED = "CLOSED";

    /// <summary>A pooled component asks its pool to take it back; carries the component.</summary>
    public const string RECYCLE = "RECYCLE";

    public const string GAME_PAUSE = "GAME_PAUSE";

    public const string GAME_RESUME = "GAME_RESUME";

    public const string APPLICATION_PAUSE = "APPLICATION_PAUSE";

    public const string APPLICATION_RESUME = "APPLICATION_RESUME";

    public const string APPLICATION_FOCUS = "APPLICATION_FOCUS";

    public const string APPLICATION_LOST_FOCUS = "APPLICATION_LOST_FOCUS";

    public const string APPLICATION_Quit = "APPLICATION_Quit";

    /// <summary>The application is short of memory: drop caches now.</summary>
    public const string LOW_MEMORY = "LOW_MEMORY";

    public const string SOUND_VOLUME_CHANGED = "SOUND_VOLUME_CHANGED";

    public const string MUSIC_VOLUME_CHANGED = "MUSIC_VOLUME_CHANGED";
}
