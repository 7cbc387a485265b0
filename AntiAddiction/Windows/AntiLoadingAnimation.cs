using Engine;

namespace Tarn.AntiAddiction.Windows;

/// <summary>
/// A sprite-frame spinner on a UI image: while playing, the frame moves by one (forward or back)
/// each time more than 1 / <see cref="FPS"/> seconds of scaled time have passed (the remainder is
/// dropped); past an end it wraps with <see cref="Loop"/>, otherwise it stops there.
/// </summary>
public sealed class AntiLoadingAnimation : Behaviour
{
    public List<Sprite> SpriteFrames = new();
    public float FPS = 5f;
    public bool IsPlaying;
    public bool Foward = true;
    public bool AutoPlay;
    public bool Loop;
    public int mCurFrame;

    private float mDelta;

    /// <summary>The image the frames are shown on, taken from the own object on wake.</summary>
    public Image? ImageSource { get; private set; }

    public int FrameCount => SpriteFrames.Count;

    public void Play() => (IsPlaying, Foward) = (true, true);

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        mCurFrame = 0;
        SetSprite(mCurFrame);
        IsPlaying = false;
    }

    public void Rewind()
    {
        mCurFrame = 0;
        SetSprite(mCurFrame);
        Play();
    }

    /// <summary>Shows frame <paramref name="idx"/> at its native size.</summary>
    public void SetSprite(int idx)
    {
        if (ImageSource is null || idx < 0 || idx >= SpriteFrames.Count)
        {
            return;
        }

        ImageSource.sprite = SpriteFrames[idx];
        ImageSource.SetNativeSize();
    }

    protected override void Awake() => ImageSource = GetComponent<Image>();

    protected override void Start()
    {
        if (AutoPlay)
        {
            Play();
        }
        else
        {
            IsPlaying = false;
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || SpriteFrames.Count == 0)
        {
            return;
        }

        mDelta += Time.deltaTime;
        if (mDelta <= 1f / FPS)
        {
            return;
        }

        mDelta = 0f;
        mCurFrame += Foward ? 1 : -1;
        if (mCurFrame >= SpriteFrames.Count)
        {
            mCurFrame = Loop ? 0 : SpriteFrames.Count - 1;
            IsPlaying = Loop;
        }
        else if (mCurFrame < 0)
        {
            mCurFrame = Loop ? SpriteFrames.Count - 1 : 0;
            IsPlaying = Loop;
        }

        SetSprite(mCurFrame);
    }
}
