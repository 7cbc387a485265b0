using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.UI.Tabs;

/// <summary>
/// The page of a tab: shown by fading its canvas group in from 0 over 0.5 s, hidden by fading it out
/// over 0.5 s and then deactivating it. Each call first stops the other's fade, so a page shown again
/// while it fades out stays active.
/// </summary>
public class TabView : BaseObject
{
    public const float FadeTime = 0.5f;

    private CanvasGroup? _canvasGroup;

    public void Show()
    {
        var group = Group;
        sceneObject.SetActive(true);
        if (group is null)
        {
            return;
        }

        Tween.Kill(group);
        group.alpha = 0f;
        group.FadeTo(1f, FadeTime);
    }

    public void Hide()
    {
        var group = Group;
        if (group is null)
        {
            sceneObject.SetActive(false);
            return;
        }

        Tween.Kill(group);
        group.FadeTo(0f, FadeTime).OnComplete(Deactivate);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    // A page that starts inactive has not woken when its button first shows it.
    private CanvasGroup? Group => _canvasGroup ??= GetComponent<CanvasGroup>();

    private void Deactivate() => sceneObject.SetActive(false);
}
