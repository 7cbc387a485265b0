using System.Numerics;
using Engine;

namespace Tarn.Framework.Modules.UIModule.Widgets;

/// <summary>
/// A vertical wheel of digits (a combination-lock digit): <see cref="digiParent"/> glides each frame
/// toward <see cref="moveToPosi"/>, digits that leave the window (half the wheel's height either
/// side) wrap to the other end, and the index under the window follows the target, so it changes
/// in the first frame after <see cref="Next"/>, <see cref="Last"/> or a drag, before the glide
/// ends. Each change of the index is reported as a step to the next or previous digit, and
/// <see cref="OnEnd"/> snaps to the nearest digit and reports the end; while enabled, every report
/// also reaches <see cref="rollObjectEvent"/>. The digits are read once, on wake. A
/// <see cref="spacing"/> that is not above 0 logs one error and the wheel stands still.
/// </summary>
public class RollObject : Behaviour
{
    public enum RollObjectEventType
    {
        Last = 0,
        Next = 1,
        End = 2,
    }

    public enum RollObjectState
    {
        Max = 0,
        Min = 1,
        Normal = 2,
    }

    /// <summary>Digits sit this far left of the wheel's centre line.</summary>
    private const float DigitX = -0.08f;

    /// <summary>The background strip sits behind the digits.</summary>
    private const float BackgroundZ = 0.05f;

    /// <summary>The index under the window while the digits' parent stands at the wheel's origin.</summary>
    private const float WindowPlace = 2f;

    private const float GlideRate = 10f;

    /// <summary>The digit index under the window; the start value is authored.</summary>
    public int index;

    /// <summary>The distance between neighbouring digits.</summary>
    public float spacing;

    /// <summary>A background strip that scrolls with the digits, optional.</summary>
    public Transform? bg;

    /// <summary>The period after which the background strip repeats; 0 leaves the strip where it is.</summary>
    public int bgReSetSize;

    /// <summary>The parent of the digits: what moves.</summary>
    public Transform? digiParent;

    /// <summary>The digits, in child order, read on wake.</summary>
    public List<Transform> digiList = new();

    /// <summary>The target local position of <see cref="digiParent"/>.</summary>
    public Vector3 moveToPosi;

    public RollObjectEvent rollObjectEvent = new();

    public RollObjectState rollObjectState;

    private readonly Action<RollObjectEventType> forward;

    private bool spacingReported;

    public RollObject() => forward = Forward;

    /// <summary>Raised on each step of the index and at the end of a roll.</summary>
    public event Action<RollObjectEventType>? OnRollObjectEvent;

    public RollObjectState RollObjectStateing => rollObjectState;

    /// <summary>Jumps to the index at once: the digits and the target stand where that index is under the window.</summary>
    public void SetIndex(int index)
    {
        this.index = index;
        if (!HasSpacing() || !IsAlive(digiParent))
        {
            return;
        }

        moveToPosi = new Vector3(0f, -spacing * (index - WindowPlace), 0f);
        digiParent.localPosition = moveToPosi;
        UpdateItemPosition();
    }

    /// <summary>Rolls one digit back: the target moves up by one spacing.</summary>
    public void Last() => moveToPosi.Y += spacing;

    /// <summary>Rolls one digit on: the target moves down by one spacing.</summary>
    public void Next() => moveToPosi.Y -= spacing;

    /// <summary>Moves the target up by the amount (a drag in progress).</summary>
    public void AddYSize(float size) => moveToPosi.Y += size;

    public void AddSize(Vector3 size) => moveToPosi += size;

    public void AddSize(Vector2 size)
    {
        moveToPosi.X += size.X;
        moveToPosi.Y += size.Y;
    }

    /// <summary>Snaps the target to the nearest digit (an exact half to the larger), wraps, then reports <see cref="RollObjectEventType.End"/>.</summary>
    public void OnEnd()
    {
        if (!HasSpacing())
        {
            return;
        }

        var rest = moveToPosi.Y % spacing;
        var half = spacing / 2f;
        if (rest < 0f)
        {
            moveToPosi.Y += rest < -half ? -spacing - rest : -rest;
        }
        else
        {
            moveToPosi.Y += rest < half ? -rest : spacing - rest;
        }

        UpdateItemPosition();
        OnRollObjectEvent?.Invoke(RollObjectEventType.End);
    }

    /// <summary>
    /// Every digit outside the window moves by whole turns of the wheel to the other end, then the
    /// index under the window is taken from the target.
    /// </summary>
    public void UpdateItemPosition()
    {
        if (!HasSpacing() || !IsAlive(digiParent))
        {
            return;
        }

        var turn = spacing * digiList.Count;
        var half = turn * 0.5f;
        var parentY = digiParent.localPosition.Y;
        foreach (var digit in digiList)
        {
            if (!IsAlive(digit))
            {
                continue;
            }

            var shown = digit.localPosition.Y + parentY;
            var turns = shown < -half ? MathF.Ceiling((-half - shown) / turn)
                : shown > half ? -MathF.Ceiling((shown - half) / turn)
                : 0f;
            if (turns != 0f && float.IsFinite(turns))
            {
                var position = digit.localPosition;
                position.Y += turns * turn;
                digit.localPosition = position;
            }
        }

        SetIndexData(IndexUnderWindow());
    }

    /// <summary>
    /// Takes <paramref name="i"/>, brought into [0, N) by remainder (0 without digits), as the index;
    /// a change is reported first as a step (a wrap from the first to the last digit is a step
    /// back, from the last to the first a step on), then the state follows.
    /// </summary>
    public void SetIndexData(int i)
    {
        var count = digiList.Count;
        i = count == 0 ? 0 : i % count;
        if (i < 0)
        {
            i += count;
        }

        if (i == index)
        {
            return;
        }

        var step = i == count - 1 && index == 0 ? RollObjectEventType.Last
            : i == 0 && index == count - 1 ? RollObjectEventType.Next
            : index < i ? RollObjectEventType.Next
            : RollObjectEventType.Last;
        OnRollObjectEvent?.Invoke(step);
        rollObjectState = i == count - 1 ? RollObjectState.Max : i == 0 ? RollObjectState.Min : RollObjectState.Normal;
        index = i;
    }

    /// <summary>Reads the digits and places them a spacing apart, then jumps to the authored index.</summary>
    protected override void Awake()
    {
        if (!IsAlive(digiParent))
        {
            Log.Error("[RollObject] 未设置 digiParent", this);
            return;
        }

        digiParent.localPosition = Vector3.Zero;
        moveToPosi = Vector3.Zero;
        digiList.Clear();
        for (var k = 0; k < digiParent.childCount; k++)
        {
            var digit = digiParent.GetChild(k)!;
            digiList.Add(digit);
            digit.localPosition = new Vector3(DigitX, spacing * k - spacing, 0f);
        }

        SetIndex(index);
    }

    protected override void OnEnable() => OnRollObjectEvent += forward;

    protected override void OnDisable() => OnRollObjectEvent -= forward;

    /// <summary>Glides toward the target by a share of the rest that grows with the frame time, moves the strip, wraps.</summary>
    protected override void Update()
    {
        if (!HasSpacing() || !IsAlive(digiParent))
        {
            return;
        }

        digiParent.localPosition = Vector3.Lerp(digiParent.localPosition, moveToPosi, Mathf.Clamp01(Time.deltaTime * GlideRate));
        if (IsAlive(bg) && bgReSetSize != 0)
        {
            bg.localPosition = new Vector3(0f, digiParent.localPosition.Y % bgReSetSize, BackgroundZ);
        }

        UpdateItemPosition();
    }

    private void Forward(RollObjectEventType type) => rollObjectEvent.Invoke(type);

    /// <summary>The index under the window for the target, as a remainder of the digit count: far targets stay in range.</summary>
    private int IndexUnderWindow()
    {
        var count = digiList.Count;
        if (count == 0)
        {
            return 0;
        }

        var place = MathF.Truncate(WindowPlace - moveToPosi.Y / spacing) % count;
        return float.IsFinite(place) ? (int)place : index;
    }

    /// <summary>Whether <see cref="spacing"/> is a usable distance; the first time it is not, the error is logged.</summary>
    private bool HasSpacing()
    {
        if (spacing > 0f && float.IsFinite(spacing))
        {
            return true;
        }

        if (!spacingReported)
        {
            spacingReported = true;
            Log.Error($"[RollObject] spacing 必须大于 0，当前为 {spacing}", this);
        }

        return false;
    }

    /// <summary>The content-bound list that every report reaches while the wheel is enabled.</summary>
    [Serializable]
    public class RollObjectEvent : EventList<RollObjectEventType>
    {
    }
}
