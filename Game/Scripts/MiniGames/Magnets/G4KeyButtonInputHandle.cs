/*
 * Routes clicks on the assigned buttons to the operations inherited from the base handle, keeping
 * no puzzle state of its own.
 */
using Engine;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>The magnet puzzle's six on-screen buttons; their clicks are bound when the handle starts.</summary>
public class G4KeyButtonInputHandle : G4BaseInputHandle
{
    public ClickableButton? UpButton;
    public ClickableButton? LeftButton;
    public ClickableButton? DownButton;
    public ClickableButton? RightButton;
    public ClickableButton? RevokeButton;
    public ClickableButton? ResetButton;

    protected override void OnStart()
    {
        base.OnStart();
        Bind(UpButton, Up);
        Bind(LeftButton, Left);
        Bind(DownButton, Down);
        Bind(RightButton, Right);
        Bind(RevokeButton, Revoke);
        Bind(ResetButton, ResetGame);
    }

    /// <summary>
    /// An unassigned button is skipped, so the others still work without it; an event list is
    /// created only when the button has none, which keeps listeners added earlier.
    /// </summary>
    private static void Bind(ClickableButton? button, Action operation)
    {
        if (button is not null)
        {
            (button.OnClickEvent ??= new EventList()).AddListener(operation);
        }
    }
}
