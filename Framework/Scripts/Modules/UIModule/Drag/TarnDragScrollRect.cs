using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Tools;

namespace Tarn.Framework.Modules.UIModule.Drag;

/// <summary>
/// Lets a draggable child pass its drags on to the scroll view above it: begin-drag, drag,
/// end-drag and potential-drag go to <see cref="scrollView"/> while this component is enabled on an
/// active object. The scroll view is the nearest among the object and its parents, looked up on
/// start and again on enable when it was found rather than set, or none is in use.
/// </summary>
public class TarnDragScrollRect : BaseObject, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? scrollView;

    private Transform? mTrans;
    private ScrollView? mScroll;
    private bool mAutoFind;
    private bool mStarted;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (Forwards())
        {
            scrollView!.OnInitializePotentialDrag(eventData);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Forwards())
        {
            scrollView!.OnBeginDrag(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Forwards())
        {
            scrollView!.OnDrag(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Forwards())
        {
            scrollView!.OnEndDrag(eventData);
        }
    }

    protected override void OnEnable()
    {
        mTrans = transform;
        if (mStarted && (mAutoFind || !IsAlive(mScroll)))
        {
            FindScrollView();
        }
    }

    protected override void OnReadyStart()
    {
        mStarted = true;
        FindScrollView();
    }

    protected override void OnDisable() => mScroll = null;

    private void FindScrollView()
    {
        var found = TarnTool.FindInParents<ScrollView>(mTrans ?? transform);
        if (!IsAlive(scrollView) || (mAutoFind && scrollView != found))
        {
            scrollView = found;
            mAutoFind = true;
        }
        else if (scrollView == found)
        {
            mAutoFind = true;
        }

        mScroll = scrollView;
    }

    private bool Forwards() => IsAlive(scrollView) && TarnTool.IsActive(this);
}
