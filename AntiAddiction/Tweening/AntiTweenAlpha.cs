using Engine;

namespace Tarn.AntiAddiction.Tweening;

/// <summary>
/// Fades the alpha of the first target its object has: a canvas group, a UI image, a raw image, a
/// sprite renderer or a renderer's material (reading and writing try them in slightly different
/// orders, as below). With none of them the value reads 1 and a write changes nothing. An
/// overshooting ease is cut at <see cref="from"/> and <see cref="to"/>.
/// </summary>
public sealed class AntiTweenAlpha : AntiTweener
{
    public float from = 1f;
    public float to = 1f;

    private bool mCached;
    private CanvasGroup? mCanvasGroup;
    private Image? mImage;
    private SpriteRenderer? mSr;
    private RawImage? mRawImage;
    private Material? mMat;

    /// <summary>The target's alpha: canvas group, image, sprite renderer, raw image, material, else 1.</summary>
    public float value
    {
        get
        {
            Cache();
            return mCanvasGroup?.alpha ?? mImage?.color.a ?? mSr?.color.a ?? mRawImage?.color.a ?? mMat?.color.a ?? 1f;
        }

        set
        {
            Cache();
            if (mCanvasGroup is not null)
            {
                mCanvasGroup.alpha = value;
            }
            else if (mImage is not null)
            {
                mImage.color = WithAlpha(mImage.color, value);
            }
            else if (mRawImage is not null)
            {
                mRawImage.color = WithAlpha(mRawImage.color, value);
            }
            else if (mSr is not null)
            {
                mSr.color = WithAlpha(mSr.color, value);
            }
            else if (mMat is not null)
            {
                mMat.color = WithAlpha(mMat.color, value);
            }
        }
    }

    /// <summary>Fades <paramref name="go"/> from its current alpha to <paramref name="alpha"/>; a duration of 0 or less shows the end at once, disabled, without finish callbacks.</summary>
    public static AntiTweenAlpha? Begin(SceneObject go, float duration, float alpha)
    {
        var tween = Begin<AntiTweenAlpha>(go, duration);
        if (tween is null)
        {
            return null;
        }

        tween.from = tween.value;
        tween.to = alpha;
        if (duration <= 0f)
        {
            tween.Sample(1f, true);
            tween.enabled = false;
        }

        return tween;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    protected override void OnUpdate(float factor, bool isFinished) => value = from + Math.Clamp(factor, 0f, 1f) * (to - from);

    private void Cache()
    {
        if (mCached)
        {
            return;
        }

        mCached = true;
        mCanvasGroup = GetComponent<CanvasGroup>();
        mImage = GetComponent<Image>();
        if (mImage is null)
        {
            mSr = GetComponent<SpriteRenderer>();
            if (mSr is null && GetComponent<Renderer>() is { } renderer)
            {
                mMat = renderer.material;
            }
        }

        mRawImage = GetComponent<RawImage>();
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
