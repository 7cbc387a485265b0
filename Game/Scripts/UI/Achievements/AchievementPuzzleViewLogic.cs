using Engine;
using Tarn.Framework.Core.Logic;
using Tarn.Framework.Core.Pools;
using Tarn.Game.Core.Achievements;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Extensions;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Achievements;

/// <summary>
/// The puzzle board page of the achievements window. Opening lays out every found piece from the
/// saved puzzle state as a pooled tile under "puzzles", or shows the completed picture when the
/// board is solved; closing gives the tiles back to the pool. Every release stores the piece's slot
/// (saved at once) and position, and the release that solves the board fades the playing area out
/// over 0.3 s and the picture in over 0.5 s.
/// </summary>
public class AchievementPuzzleViewLogic : BaseFadingPage
{
    public const float PlayingAreaFadeSeconds = 0.3f;
    public const float PictureFadeSeconds = 0.5f;

    private const string BoundaryPath = "boundary";
    private const string PuzzleRootPath = "puzzles";
    private const string PrefabPath = "puzzlePrefab";
    private const string CompletedPicPath = "completedPic";
    private const string PieceRootPath = "PuzzlePieces";

    private readonly List<PuzzleLogic> _puzzleLogics = new();
    private readonly List<AchievementPuzzleVo> _cachePuzzles = new();
    private RectTransform? _boundary;
    private RectTransform? _puzzleRoot;
    private SceneObject? _puzzlePrefab;
    private SceneObject? _completedPic;
    private SceneObject? _puzzlePieceRoot;
    private ComponentPool<PuzzleLogic>? _puzzlePool;

    /// <summary>The pieces on show, in the order of the saved records.</summary>
    public IReadOnlyList<PuzzleLogic> Pieces => _puzzleLogics;

    private static AchievementPuzzleManager Puzzles => AchievementPuzzleManager.Instance;

    /// <summary>Shows the playing area at full strength and a tile for every found piece where it was left.</summary>
    public void ShowPuzzles()
    {
        _completedPic?.SetActive(false);
        _puzzlePieceRoot?.SetActive(true);
        if (PieceRootGroup is { } group)
        {
            // A board solved earlier in the run left the playing area faded out.
            Tween.Kill(group);
            group.alpha = 1f;
        }

        Puzzles.GetPuzzles(_cachePuzzles);
        foreach (var record in _cachePuzzles)
        {
            var piece = GetPuzzleFromPool();
            if (piece is null)
            {
                return;
            }

            piece.PuzzleID = record.puzzleID;
            if (piece.transform is { } tile)
            {
                tile.localPosition = record.localPos.ToVector3();
            }
        }
    }

    public void ShowCompletedPic()
    {
        _puzzlePieceRoot?.SetActive(false);
        _completedPic?.SetActive(true);
    }

    /// <summary>
    /// Gives every tile back to the pool. A tile still gliding onto a slot is put there first and its
    /// drop stored, so a close right after a release loses nothing.
    /// </summary>
    public void ReleasePuzzles()
    {
        foreach (var piece in _puzzleLogics)
        {
            piece.Tile?.FinishGlide();
        }

        foreach (var piece in _puzzleLogics)
        {
            ReturnToPool(piece);
        }

        _puzzleLogics.Clear();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        var collector = GetComponent<ReferenceCollector>();
        _boundary = ScreenParts.Require<RectTransform>(this, collector, BoundaryPath);
        _puzzleRoot = ScreenParts.Require<RectTransform>(this, collector, PuzzleRootPath);
        _puzzlePrefab = ScreenParts.Require<SceneObject>(this, collector, PrefabPath);
        _completedPic = ScreenParts.Require<SceneObject>(this, collector, CompletedPicPath);
        _puzzlePieceRoot = ScreenParts.Require<SceneObject>(this, collector, PieceRootPath);
        if (_puzzlePrefab is not null)
        {
            _puzzlePool = new ComponentPool<PuzzleLogic>(_puzzlePrefab, _puzzleRoot);
        }
    }

    private CanvasGroup? PieceRootGroup => _puzzlePieceRoot?.GetComponent<CanvasGroup>();

    private PuzzleLogic? GetPuzzleFromPool()
    {
        if (_puzzlePool is null)
        {
            return null;
        }

        var piece = _puzzlePool.Spawn();
        piece.Bounder = _boundary;
        piece.AddListener<PuzzleDragArgs>(EventConst.AchievementPuzzleMoved, OnPuzzleDragged);
        _puzzleLogics.Add(piece);
        return piece;
    }

    private void ReturnToPool(PuzzleLogic piece)
    {
        piece.RemoveListener<PuzzleDragArgs>(EventConst.AchievementPuzzleMoved, OnPuzzleDragged);
        _puzzlePool?.Despawn(piece);
    }

    private void OnPuzzleDragged(PuzzleDragArgs args)
    {
        Puzzles.SetIndex(args.puzzleID, args.index);
        foreach (var piece in _puzzleLogics)
        {
            if (piece.PuzzleID == args.puzzleID && piece.transform is { } tile)
            {
                Puzzles.SetPos(args.puzzleID, new Vec3(tile.localPosition));
                break;
            }
        }

        CheckComplete();
        Puzzles.SaveNow();
    }

    private void CheckComplete()
    {
        if (!Puzzles.IsAllCorrect())
        {
            return;
        }

        PieceRootGroup?.FadeTo(0f, PlayingAreaFadeSeconds);
        if (_completedPic?.GetComponent<CanvasGroup>() is { } picture)
        {
            picture.alpha = 0f;
            _completedPic.SetActive(true);
            picture.FadeTo(1f, PictureFadeSeconds);
        }
        else
        {
            _completedPic?.SetActive(true);
        }
    }
}
