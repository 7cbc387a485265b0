using System.Numerics;
using Engine;
using Tarn.Framework.Core;

namespace Tarn.Framework.Modules.UIModule.Layout;

/// <summary>
/// Keeps its UI rectangle as large as the root canvas of the hub's adaptation module plus
/// (<see cref="expandX"/>, <see cref="expandY"/>), on start, on every enable or every frame as
/// <see cref="excuteCondition"/> says. Until the adaptation module exists it leaves the size alone.
/// </summary>
public class FullSizeFitter : BaseObject
{
    public enum ExcuteCondition
    {
        onStart = 0,
        onEnable = 1,
        onUpdate = 2,
    }

    public ExcuteCondition excuteCondition = ExcuteCondition.onUpdate;

    public float expandX;

    public float expandY;

    protected RectTransform? mRectTrans;

    /// <summary>Writes the wanted size when it differs from the present one; nothing before the adaptation module or without a rectangle.</summary>
    public void UpdateSize()
    {
        var canvas = Visitor.Adaption?.RootCanvas;
        if (!IsAlive(canvas))
        {
            return;
        }

        mRectTrans = IsAlive(mRectTrans) ? mRectTrans : transform as RectTransform;
        if (!IsAlive(mRectTrans))
        {
            return;
        }

        var wanted = canvas.rootCanvas.rectTransform.rect.size + new Vector2(expandX, expandY);
        if ((mRectTrans.sizeDelta - wanted).LengthSquared() >= 1e-10f)
        {
            mRectTrans.sizeDelta = wanted;
        }
    }

    protected override void OnStart()
    {
        if (excuteCondition == ExcuteCondition.onStart)
        {
            UpdateSize();
        }
    }

    protected override void OnEnable()
    {
        if (excuteCondition == ExcuteCondition.onEnable)
        {
            UpdateSize();
        }
    }

    protected override void Update()
    {
        if (excuteCondition == ExcuteCondition.onUpdate)
        {
            UpdateSize();
        }
    }
}
