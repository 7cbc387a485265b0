using Engine;

namespace Tarn.Game.MiniGames.Magnets;

/// <summary>Keys for the magnet puzzle, read every frame: each key pressed in the frame runs its operation, in the order up, left, down, right, undo, reset.</summary>
public class G4KeyBoardInputHandle : G4BaseInputHandle
{
    public KeyCode upKey = KeyCode.UpArrow;
    public KeyCode leftKey = KeyCode.LeftArrow;
    public KeyCode downKey = KeyCode.DownArrow;
    public KeyCode rightKey = KeyCode.RightArrow;
    public KeyCode resetKey = KeyCode.R;
    public KeyCode revokeKey = KeyCode.Z;

    protected override void Update()
    {
        if (Input.GetKeyDown(upKey))
        {
            Up();
        }

        if (Input.GetKeyDown(leftKey))
        {
            Left();
        }

        if (Input.GetKeyDown(downKey))
        {
            Down();
        }

        if (Input.GetKeyDown(rightKey))
        {
            Right();
        }

        if (Input.GetKeyDown(revokeKey))
        {
            Revoke();
        }

        if (Input.GetKeyDown(resetKey))
        {
            ResetGame();
        }
    }
}
