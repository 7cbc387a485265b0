using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Widgets;

/// <summary>
/// The age-rating button: shows the mark of the server's rating (8+ until settings arrive) and opens
/// the age-rating notice. It checks again after every settings load, so it may hide then.
/// </summary>
public sealed class AgeTipButton : Behaviour
{
    private const string TooFewIcons = "[AgeTipButton] 年龄图标数量不足：";

    public Button? button;
    public Sprite[] icons = Array.Empty<Sprite>();

    private bool warned;

    protected override void Awake()
    {
        AntiAddictionSystem.OnLoadDataFinishHandle += Check;
        Check();
    }

    protected override void Start()
    {
        if (button is null)
        {
            return;
        }

        button.GetComponent<Image>()?.SetNativeSize();
        button.onClick.AddListener(AgeTipWindow.Open);
    }

    protected override void OnDestroy() => AntiAddictionSystem.OnLoadDataFinishHandle -= Check;

    private void Check()
    {
        if (button is null)
        {
            return;
        }

        if (!AntiWidgetGate.Allows(static s => s.isShowAgeBtn))
        {
            button.sceneObject.SetActive(false);
        }

        var rating = (int)(AntiSetting.Instance?.aboveAge ?? AgeTipType.Eight);
        if (rating < icons.Length)
        {
            if (button.GetComponent<Image>() is { } image)
            {
                image.sprite = icons[rating];
            }
        }
        else if (!warned)
        {
            warned = true;
            Log.Warning(TooFewIcons + rating, this);
        }
    }
}
