using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.UIModule.Input;

namespace Tarn.Framework.Modules.UIModule.Drag;

/// <summary>
/// Base of drag surfaces: turns the event system's begin-drag, drag and end-drag events into
/// finger positions for <see cref="OnDragBeginHandle"/>, <see cref="OnDragMoveHandle"/> and
/// <see cref="OnDragEndHandle"/>. One drag runs at a time in the whole program
/// (<see cref="currentDrag"/>) unless an input allows parallel drags; a drag follows the pointer
/// that began it and ignores the others; a begin that is refused leaves the input idle for that
/// whole gesture. The event system begins a drag 10 pixels from the press and keeps it with the
/// object that began it. Disabling (or destroying) a dragged input ends its drag at (0, 0).
/// </summary>
public class TarnDragInput : TarnUIInput
{
    /// <summary>The finger id of an input that is not dragging.</summary>
    public const int NoFinger = int.MinValue;

    private static PerRun<SceneObject> _currentDrag;

    /// <summary>On wake, take the root canvas of a UI graphic on the object as <see cref="renderCanvas"/>.</summary>
    public bool autoFindCanvas;

    /// <summary>The canvas the input lives in; finger points are taken on its plane.</summary>
    public Canvas? renderCanvas;

    /// <summary>This input may begin while another drag runs.</summary>
    public bool allowMultiDrag;

    public bool controlEnable = true;

    /// <summary>The pointer id of this input's drag; <see cref="NoFinger"/> while idle.</summary>
    protected int dragFingerId = NoFinger;

    /// <summary>The rectangle of <see cref="renderCanvas"/>, taken on wake.</summary>
    protected RectTransform? canvasRect;

    /// <summary>The object of the drag in progress anywhere in the program; null when none runs. A new engine run starts with none.</summary>
    public static SceneObject? currentDrag => _currentDrag.Value;

    /// <summary>Whether drags may begin; a change calls <see cref="ControlStateChanged"/>. Switching it off does not end a running drag.</summary>
    public bool ControlEnable
    {
        get => controlEnable;
        set
        {
            if (controlEnable != value)
            {
                controlEnable = value;
                ControlStateChanged();
            }
        }
    }

    /// <summary>Whether this input's drag is running.</summary>
    public bool IsDragging => dragFingerId != NoFinger;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanBegin())
        {
            return;
        }

        dragFingerId = eventData.pointerId;
        _currentDrag.Value = sceneObject;
        OnDragBeginHandle(eventData.position, eventData.position);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (IsDragging && eventData.pointerId == dragFingerId)
        {
            OnDragMoveHandle(eventData.position, eventData.delta);
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (IsDragging && eventData.pointerId == dragFingerId)
        {
            EndDrag(eventData.position);
        }
    }

    /// <summary>
    /// The world point under a screen point: on the plane of the canvas rectangle when the input has
    /// one (seen through the canvas's camera in camera mode, the main camera for a world-space
    /// canvas, straight on for an overlay), otherwise on the plane z = 0 through the main camera.
    /// </summary>
    public Vector3 GetWorldPos(Vector2 fingerPos)
    {
        if (!IsAlive(canvasRect))
        {
            return TarnTool.ScreenToWorldPos(fingerPos);
        }

        RectTransformUtility.ScreenPointToWorldPointInRectangle(canvasRect, fingerPos, CanvasCamera(), out var world);
        return world;
    }

    /// <summary>The world point under a screen point on the plane z = 0, through <paramref name="camera"/>.</summary>
    public Vector3 GetWorldPos(Vector2 fingerPos, Camera? camera) => TarnTool.ScreenToWorldPos(fingerPos, camera);

    /// <inheritdoc cref="GetWorldPos(Vector2)"/>
    public Vector3 ExchangePosition(Vector2 screenPos) => GetWorldPos(screenPos);

    /// <summary>
    /// The screen point of a world position, z 0: seen by the canvas's camera in camera mode, by the
    /// main camera in world space or without a canvas, and the position itself on an overlay canvas
    /// (whose world units are screen pixels).
    /// </summary>
    public Vector3 ExchangeToScreenPosition(Vector3 worldPos)
    {
        var screen = IsAlive(renderCanvas)
            ? RectTransformUtility.WorldToScreenPoint(CanvasCamera(), worldPos)
            : Flat(TarnTool.WorldToScreenPos(worldPos));
        return new Vector3(screen, 0f);
    }

    protected override void OnReadyAwake()
    {
        if (autoFindCanvas && GetComponent<Graphic>()?.canvas is { } canvas)
        {
            renderCanvas = canvas.rootCanvas;
        }

        if (IsAlive(renderCanvas))
        {
            canvasRect = renderCanvas.rectTransform;
        }
    }

    protected override void OnDisable()
    {
        if (IsDragging)
        {
            EndDrag(Vector2.Zero);
        }
    }

    /// <summary>A drag began: both points are the pointer's screen position at the begin.</summary>
    protected virtual void OnDragBeginHandle(Vector2 fingerPos, Vector2 startPos)
    {
    }

    protected virtual void OnDragMoveHandle(Vector2 fingerPos, Vector2 delta)
    {
    }

    protected virtual void OnDragEndHandle(Vector2 fingerPos)
    {
    }

    protected virtual void ControlStateChanged()
    {
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private bool CanBegin() =>
        controlEnable && (allowMultiDrag ? !IsDragging : !IsAlive(_currentDrag.Value));

    /// <summary>The camera screen points reach the canvas plane through: none for an overlay.</summary>
    private Camera? CanvasCamera()
    {
        if (!IsAlive(renderCanvas))
        {
            return null;
        }

        var root = renderCanvas.rootCanvas;
        return root.renderMode switch
        {
            RenderMode.ScreenSpaceCamera => root.worldCamera,
            RenderMode.WorldSpace => Camera.main,
            _ => null,
        };
    }

    private void EndDrag(Vector2 fingerPos)
    {
        dragFingerId = NoFinger;
        if (_currentDrag.Value == sceneObject)
        {
            _currentDrag.Value = null;
        }

        OnDragEndHandle(fingerPos);
    }
}
