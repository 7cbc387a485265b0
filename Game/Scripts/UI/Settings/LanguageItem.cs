using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.UI.Settings;

/// <summary>
/// One entry of the settings window's language list: the language's icon and name, and a marker that
/// grows in from 1.2 while it is selected and shrinks away to 0.5 when it is not. A left click runs
/// the listeners added in code; other buttons do nothing.
/// </summary>
public class LanguageItem : BaseObject, IPointerClickHandler
{
    public const string IconMissingLine = "语言图标加载失败: ";
    public const float MarkerTime = 0.5f;
    public const float MarkerGrowFrom = 1.2f;
    public const float MarkerShrinkTo = 0.5f;

    public Image? isSelectedImg;

    public Image? iconImg;

    public Text? displayLabel;

    private Action? _onClick;

    // The state is its own field: the marker stays active through its fade-out, so its active flag
    // would call a quick reselect a no-op and the finished fade would then hide it.
    private bool _selected;

    public bool IsSelected => _selected;

    public void AddClickListener(Action action) => _onClick += action;

    public void RemoveClickListener(Action action) => _onClick -= action;

    /// <summary>Loads the sprite at <paramref name="iconPath"/> onto the icon image; a missing icon is logged and leaves the template's picture.</summary>
    public async Task SetIcon(string iconPath)
    {
        Sprite sprite;
        try
        {
            sprite = await Visitor.View!.LoadIconAsync(iconPath);
        }
        catch (FileNotFoundException)
        {
            Log.Warning(IconMissingLine + iconPath);
            return;
        }

        if (IsAlive(iconImg))
        {
            iconImg!.sprite = sprite;
        }
    }

    public void SetDisplayName(string val)
    {
        if (IsAlive(displayLabel))
        {
            displayLabel!.text = val;
        }
    }

    /// <summary>Marks the entry selected or not; the same state again changes nothing. A change stops the marker's running motion first.</summary>
    public void SetSelected(bool val)
    {
        if (_selected == val)
        {
            return;
        }

        _selected = val;
        if (!IsAlive(isSelectedImg))
        {
            return;
        }

        var marker = isSelectedImg!;
        Tween.Kill(marker);
        Tween.Kill(marker.transform);
        if (val)
        {
            marker.sceneObject.SetActive(true);
            marker.transform.localScale = new Vector3(MarkerGrowFrom, MarkerGrowFrom, 1f);
            marker.FadeTo(1f, MarkerTime);
            marker.transform.ScaleTo(1f, MarkerTime);
        }
        else
        {
            marker.FadeTo(0f, MarkerTime);
            marker.transform.ScaleTo(MarkerShrinkTo, MarkerTime).OnComplete(HideMarker);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (TouchUtility.IsLeftMouseClick(eventData))
        {
            _onClick?.Invoke();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _selected = IsAlive(isSelectedImg) && isSelectedImg!.sceneObject.activeSelf;
    }

    private void HideMarker() => isSelectedImg?.sceneObject.SetActive(false);
}
