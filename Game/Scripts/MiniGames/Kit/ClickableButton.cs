using Engine;

namespace Tarn.Game.MiniGames;

/// <summary>A clickable piece whose click, press and release run event lists bound in the scene.</summary>
public class ClickableButton : ClickableGameItem
{
    public EventList? OnClickEvent;

    public EventList? OnClickDownEvent;

    public EventList? OnClickUpEvent;

    protected override void OnClicked() => OnClickEvent?.Invoke();

    protected override void OnClickDown() => OnClickDownEvent?.Invoke();

    protected override void OnClickUp() => OnClickUpEvent?.Invoke();
}
