using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Framework.Modules.UIModule.Widgets;

/// <summary>
/// A value in [0, 1], quantised into <see cref="numberOfSteps"/> steps when there are 2 or more,
/// shown by placing <see cref="thumb"/> inside the rectangle of the <see cref="background"/>'s box
/// collider along <see cref="fillDirection"/>. The collider only measures: while playing it is
/// switched off when first found. Bounds and the thumb's position are in the bar's own local space
/// (the background a child of the bar, the thumb too). Before the start a value is only stored; the
/// start places the thumb and raises <see cref="onChange"/> once. After that, a change of the stepped
/// value moves the thumb and, when notifying on an active bar, raises <see cref="onChange"/> if
/// content bound calls to it, with <see cref="current"/> naming this bar meanwhile.
/// </summary>
public class TarnUIProgressBar : TarnUIInput
{
    public enum FillDirection
    {
        LeftToRight = 0,
        RightToLeft = 1,
        BottomToTop = 2,
        TopToBottom = 3,
    }

    public const int MaxSteps = 20;

    /// <summary>The least game time between two stepped pans.</summary>
    private const float PanInterval = 0.3f;

    private static PerRun<TarnUIProgressBar> _current;

    /// <summary>Raised when a press on the slider is released.</summary>
    public Action? onDragFinished;

    /// <summary>0 to 20; values are quantised into this many steps when it is 2 or more.</summary>
    public int numberOfSteps;

    public Transform? thumb;

    public FillDirection fillDirection;

    /// <summary>Carries the box collider whose rectangle bounds the thumb: the bar's own object or a child of it.</summary>
    public SceneObject? background;

    /// <summary>The raw value in [0, 1].</summary>
    public float currentValue = 1f;

    public EventList onChange = new();

    protected BoxCollider2D? mCollider;

    protected Rect restricRect;

    protected Camera? mCam;

    protected Transform? mTrans;

    protected float nextPanTime;

    /// <summary>The bar whose <see cref="onChange"/> runs right now, null otherwise. A new engine run starts with none.</summary>
    public static TarnUIProgressBar? current => _current.Value;

    /// <summary>The stepped value: the raw value, or with steps the nearest step (halves to the even step). Setting notifies.</summary>
    public float value
    {
        get
        {
            if (numberOfSteps < 2)
            {
                return currentValue;
            }

            var last = numberOfSteps - 1;
            return MathF.Round(currentValue * last) / last;
        }

        set => Set(value, true);
    }

    /// <summary>The step of the value; -1 without steps. Setting it without steps logs an error and changes nothing.</summary>
    public int CurrentStep
    {
        get => GetStepByValue(numberOfSteps, value);
        set
        {
            if (numberOfSteps < 2)
            {
                Log.Error("numberOfSteps为0，无法通过step设置value", this);
                return;
            }

            Set(value / (float)(numberOfSteps - 1), true);
        }
    }

    /// <summary>The value of one step; 0 without steps.</summary>
    public float StepPercent => GetStepPercent(numberOfSteps);

    public bool isHorizontal => fillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;

    public bool isInverted => fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom;

    /// <summary>The camera that renders the bar's layer, looked up until one is found.</summary>
    public Camera? cachedCamera => IsAlive(mCam) ? mCam : mCam = TarnTool.FindCameraForLayer(sceneObject.layer);

    public Transform cachedTransform => IsAlive(mTrans) ? mTrans : mTrans = transform;

    /// <summary>The background's box collider, looked up until one is found; while playing, a newly found one is switched off.</summary>
    public BoxCollider2D? CurrentCollider
    {
        get
        {
            if (IsAlive(mCollider))
            {
                return mCollider;
            }

            mCollider = IsAlive(background) ? background.GetComponent<BoxCollider2D>() : null;
            if (mCollider is not null && Application.isPlaying)
            {
                mCollider.enabled = false;
            }

            return mCollider;
        }
    }

    /// <summary>The background's transform, or null without a background.</summary>
    public Transform? LimitTran => IsAlive(background) ? background.transform : null;

    /// <summary>The bounds last computed by <see cref="GetLocalBound"/>.</summary>
    public Rect RestricRect
    {
        get => restricRect;
        set => restricRect = value;
    }

    public float GetStepPercent(int totalStep) => totalStep < 2 ? 0f : 1f / (totalStep - 1);

    /// <summary>The value of a step; the present value when <paramref name="totalStep"/> is below 2.</summary>
    public float GetValueByStep(int step, int totalStep) => totalStep < 2 ? value : step / (float)(totalStep - 1);

    /// <inheritdoc cref="GetStepByValue(int, float)"/>
    public int GetStepByValue(int totalStep) => GetStepByValue(totalStep, value);

    /// <summary>The nearest step (halves to the even step) to <paramref name="curValue"/>; -1 when <paramref name="totalStep"/> is below 2.</summary>
    public int GetStepByValue(int totalStep, float curValue) =>
        totalStep < 2 ? -1 : (int)MathF.Round(curValue / GetStepPercent(totalStep));

    /// <summary>
    /// Stores <paramref name="val"/> clamped into [0, 1] (not a number is ignored). Once started, a
    /// change of the stepped value places the thumb, then, with <paramref name="notify"/> on an
    /// active bar whose <see cref="onChange"/> has content-bound calls, raises it.
    /// </summary>
    public void Set(float val, bool notify)
    {
        if (float.IsNaN(val))
        {
            return;
        }

        val = Mathf.Clamp01(val);
        if (val == currentValue)
        {
            return;
        }

        var before = value;
        currentValue = val;
        if (!isStarted || before == value)
        {
            return;
        }

        ForceUpdate();
        if (notify && isActiveAndEnabled && onChange.persistentCount > 0)
        {
            RaiseChange();
        }
    }

    /// <summary>
    /// The bounds of the thumb in the bar's local space: the collider's rectangle, moved by the
    /// background's local position unless the background is the bar's own object. Stored in
    /// <see cref="RestricRect"/>; without a collider the stored one is returned as it is.
    /// </summary>
    public Rect GetLocalBound()
    {
        var collider = CurrentCollider;
        if (collider is null)
        {
            return restricRect;
        }

        var origin = !IsAlive(background) || ReferenceEquals(background, sceneObject) ? Vector3.Zero : background.transform.localPosition;
        var size = collider.size;
        var offset = collider.offset;
        restricRect = new Rect(origin.X + offset.X - size.X / 2f, origin.Y + offset.Y - size.Y / 2f, size.X, size.Y);
        return restricRect;
    }

    /// <summary>
    /// The value under a screen point: the point through <see cref="cachedCamera"/> onto the plane
    /// z = 0, in the bar's own local space (where the bounds are), then <see cref="LocalToValue"/>.
    /// Without a camera for the bar's layer the error is logged and the present value returned.
    /// </summary>
    public float ScreenToValue(Vector2 screenPos)
    {
        var camera = cachedCamera;
        if (camera is null)
        {
            Log.Error("[TarnUIProgressBar] 没有渲染该层的摄像机，无法换算触点", this);
            return value;
        }

        var world = TarnTool.ScreenToWorldPos(screenPos, camera);
        return LocalToValue(cachedTransform.InverseTransformPoint(world));
    }

    /// <summary>Empty hook: runs before the first display and on validation.</summary>
    public virtual void Upgrade()
    {
    }

    /// <summary>Places the thumb at the stepped value inside the bounds, keeping its other coordinates; nothing without a collider or a thumb.</summary>
    public virtual void ForceUpdate()
    {
        if (CurrentCollider is null || !IsAlive(thumb))
        {
            return;
        }

        var bounds = GetLocalBound();
        var shown = value;
        var position = thumb.localPosition;
        switch (fillDirection)
        {
            case FillDirection.LeftToRight:
                position.X = bounds.xMin + bounds.width * shown;
                break;
            case FillDirection.RightToLeft:
                position.X = bounds.xMin + bounds.width * (1f - shown);
                break;
            case FillDirection.BottomToTop:
                position.Y = bounds.yMin + bounds.height * shown;
                break;
            case FillDirection.TopToBottom:
                position.Y = bounds.yMin + bounds.height * (1f - shown);
                break;
        }

        thumb.localPosition = position;
    }

    /// <summary>
    /// A pad or key pan. With steps, at most one pan per 0.3 seconds of game time, and the delta
    /// along the fill axis becomes one step by its sign. A disabled bar ignores it; otherwise the
    /// value moves by the delta along the fill direction and notifies.
    /// </summary>
    public virtual void OnPan(Vector2 delta)
    {
        if (numberOfSteps >= 2)
        {
            if (Time.time < nextPanTime)
            {
                return;
            }

            nextPanTime = Time.time + PanInterval;
            if (isHorizontal)
            {
                delta.X = OneStep(delta.X);
            }
            else
            {
                delta.Y = OneStep(delta.Y);
            }
        }

        if (!enabled)
        {
            return;
        }

        var next = fillDirection switch
        {
            FillDirection.LeftToRight => currentValue + delta.X,
            FillDirection.RightToLeft => currentValue - delta.X,
            FillDirection.BottomToTop => currentValue + delta.Y,
            _ => currentValue - delta.Y,
        };
        Set(Mathf.Clamp01(next), true);
    }

    /// <summary>
    /// The value of a point in the bar's local space along the fill direction, not clamped; the
    /// present value without a collider, or when the bounds have no extent along the fill axis.
    /// </summary>
    public virtual float LocalToValue(Vector3 localPoint)
    {
        if (CurrentCollider is null)
        {
            return value;
        }

        var bounds = GetLocalBound();
        var extent = isHorizontal ? bounds.width : bounds.height;
        if (extent == 0f)
        {
            return value;
        }

        var along = isHorizontal ? (localPoint.X - bounds.xMin) / extent : (localPoint.Y - bounds.yMin) / extent;
        return isInverted ? 1f - along : along;
    }

    /// <summary>Runs <see cref="Upgrade"/>, raises <see cref="onChange"/> once unless another bar's runs, then places the thumb.</summary>
    protected override void OnReadyStart()
    {
        Upgrade();
        if (Application.isPlaying && current is null)
        {
            RaiseChange();
        }

        ForceUpdate();
    }

    protected override void OnValidate()
    {
        numberOfSteps = Math.Clamp(numberOfSteps, 0, MaxSteps);
        if (isActiveAndEnabled)
        {
            Upgrade();
            ForceUpdate();
        }
    }

    private float OneStep(float delta) => delta > 0f ? StepPercent : delta < 0f ? -StepPercent : 0f;

    /// <summary>Runs the list with this bar as <see cref="current"/>; the previous one comes back even when the list throws.</summary>
    private void RaiseChange()
    {
        var outer = _current.Value;
        _current.Value = this;
        try
        {
            onChange.Invoke();
        }
        finally
        {
            _current.Value = outer;
        }
    }
}
