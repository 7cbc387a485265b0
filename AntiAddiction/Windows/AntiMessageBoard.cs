using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Tweening;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// A message toast on the canvas's top layer (template "AntiMessageBoard"): fades in over 0.5 s,
/// stays 2 s of the game's scaled time, fades out over 0.5 s and destroys itself. Several may be up at once.
/// </summary>
public sealed class AntiMessageBoard : Behaviour
{
    private const string TemplateName = "AntiMessageBoard";
    private const string HideKey = "hide";
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 2f;

    public Text? contentText;
    public Image? bgImg;
    public Color normalColor = Color.white;
    public Color errorColor = Color.red;
    public bool isShow;

    public enum MessageBoardType
    {
        Normal = 0,
        Error = 1,
    }

    /// <summary>Shows a toast under the module's top layer; nothing without the template or before the canvas exists.</summary>
    public static void ShowMessage(string message, MessageBoardType messageType)
    {
        var template = Resources.Load<SceneObject>(TemplateName);
        var layer = AntiAddictionSystem.Instance.AntiUILayer;
        if (template is null || layer is null)
        {
            return;
        }

        var copy = Instantiate(template, layer)!;
        if (copy.transform is RectTransform rect)
        {
            rect.anchoredPosition = System.Numerics.Vector2.Zero;
        }

        copy.transform.localScale = System.Numerics.Vector3.One;
        copy.GetComponent<AntiMessageBoard>()?.Show(message, messageType);
    }

    private void Show(string message, MessageBoardType messageType)
    {
        isShow = true;
        if (contentText is not null)
        {
            contentText.text = message;
        }

        if (bgImg is not null)
        {
            bgImg.color = messageType == MessageBoardType.Error ? errorColor : normalColor;
        }

        var fade = AntiTweenAlpha.Begin(sceneObject, FadeSeconds, 1f);
        if (fade is not null)
        {
            fade.from = 0f;
            fade.SetOnFinished(OnFadeFinished);
        }
    }

    private void OnFadeFinished()
    {
        if (isShow)
        {
            Schedule(HideKey, HoldSeconds, FadeOut);
            return;
        }

        Destroy(sceneObject);
    }

    private void FadeOut()
    {
        isShow = false;
        AntiTweenAlpha.Begin(sceneObject, FadeSeconds, 0f)?.SetOnFinished(OnFadeFinished);
    }
}
