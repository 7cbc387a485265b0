using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Pools;
using Tarn.Game.Core.Audio;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// One pooled piece of the puzzle board over its tile: naming the piece loads its icon
/// "Icon/Puzzles/" + id (put on the tile when it arrives, unless the piece was renamed meanwhile), a
/// drag start plays "puzzleMove", and every release raises "AchievementPuzzleMoved" with a
/// <see cref="PuzzleDragArgs"/> on the piece's own dispatcher.
/// </summary>
public class PuzzleLogic : PoolComponent
{
    public const string IconRootPath = "Icon/Puzzles/";

    private RectTransform? _rect;
    private PuzzleUIPiece? _puzzleUIPiece;
    private RectTransform? _boundary;
    private string _puzzleID = string.Empty;

    public RectTransform? Rect => _rect ??= transform as RectTransform;

    /// <summary>The tile; null before binding.</summary>
    public PuzzleUIPiece? Tile => _puzzleUIPiece;

    /// <summary>The board's boundary, handed on to the tile.</summary>
    public RectTransform? Bounder
    {
        get => _boundary;
        set
        {
            _boundary = value;
            if (_puzzleUIPiece is not null)
            {
                _puzzleUIPiece.Boundary = value;
            }
        }
    }

    /// <summary>The piece id; setting it starts loading the piece's icon.</summary>
    public string PuzzleID
    {
        get => _puzzleID;
        set
        {
            _puzzleID = value;
            SetIcon(IconRootPath + value);
        }
    }

    /// <summary>Loads the sprite at the path and puts it on the tile; a missing icon is logged.</summary>
    public void SetIcon(string path) => LoadIcon(path).Forget();

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _puzzleUIPiece = GetComponent<PuzzleUIPiece>();
        if (_puzzleUIPiece is not null)
        {
            _puzzleUIPiece.OnDragEndEvent += OnDragEnd;
            _puzzleUIPiece.OnDragBeginEvent += OnDragBegin;
        }
    }

    private async Task LoadIcon(string path)
    {
        var sprite = await Visitor.View!.LoadIconAsync(path);
        if (path == IconRootPath + _puzzleID)
        {
            _puzzleUIPiece?.SetIcon(sprite);
        }
    }

    private void OnDragBegin() => Visitor.Audio?.Sound.Play(AudioConst.MovePuzzleAudio);

    private void OnDragEnd(int dragAreaIndex) =>
        DispatchEvent(EventConst.AchievementPuzzleMoved, new PuzzleDragArgs(_puzzleID, dragAreaIndex));
}
