using System.Collections;
using Engine;
using Tarn.Framework.Modules.UIModule.Navigation;

namespace Tarn.Samples;

/// <summary>
/// Keyboard hover navigation: each frame the first arrow key that went down moves the hover (the
/// first item is hovered first when none is), space down presses the hovered item and space up
/// releases it. <see cref="ClickBtn"/> is bound to the items' clicks and shows which one for half a second.
/// </summary>
public sealed class ExampleTarnNav : Behaviour
{
    public const string ClickedText = "点击了：";

    public const float MessageSeconds = 0.5f;

    private static readonly KeyCode[] Arrows = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow];

    private static readonly TarnDirection[] Directions = [TarnDirection.left, TarnDirection.right, TarnDirection.up, TarnDirection.down];

    public TarnNavigationItem? firstItem;

    public BaseText? messageText;

    private Routine? _coroutine;

    /// <summary>Shows "点击了：" and the index for half a second; a new message stops the previous one's timer first.</summary>
    public void ClickBtn(int index)
    {
        if (_coroutine is not null)
        {
            StopRoutine(_coroutine);
        }

        _coroutine = StartRoutine(ShowMessage(ClickedText + index));
    }

    protected override void Start() => firstItem?.HoverThis();

    protected override void Update()
    {
        ReadArrows();
        ReadSpace();
    }

    private void ReadArrows()
    {
        var control = TarnNavigationControl.Instance;
        for (var i = 0; i < Arrows.Length; i++)
        {
            if (!Input.GetKeyDown(Arrows[i]))
            {
                continue;
            }

            if (control.CurrentHoverItem is null)
            {
                control.SetHover(firstItem);
            }

            control.Move(Directions[i]);
            return;
        }
    }

    private static void ReadSpace()
    {
        var hovered = TarnNavigationControl.Instance.GetHoverItem<BaseNavItem>();
        if (hovered is null)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Space))
        {
            hovered.PressDown();
        }

        if (Input.GetKeyUp(KeyCode.Space))
        {
            hovered.PressUp();
        }
    }

    private IEnumerator ShowMessage(string message)
    {
        if (messageText is not null)
        {
            messageText.text = message;
        }

        yield return new WaitSeconds(MessageSeconds);
        if (messageText is not null)
        {
            messageText.text = string.Empty;
        }

        _coroutine = null;
    }
}
