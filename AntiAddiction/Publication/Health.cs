using System.Collections;
using Engine;
using Tarn.AntiAddiction.Core;

namespace Tarn.AntiAddiction.Publication;

/// <summary>
/// The health splash: 1 s after start, on a Chinese system, a cover over the health notice fades
/// away at <see cref="speed"/> alpha per second, the notice stays 6 s, the cover comes back; then
/// the scene <see cref="nextScene"/> loads. Other systems go there after the first second.
/// </summary>
public sealed class Health : Behaviour
{
    private const float NoticeSeconds = 6f;
    private const float LogoSeconds = 3f;

    public float animDur = 2f;
    public Text? healthyNotice;
    public Image? bg;
    public Image? marl;
    public Image? publisherCo_SwitchAndPs4;
    public Image? wren;
    public Image? plover;
    public float speed = 1f;

    /// <summary>The scene loaded after the splash.</summary>
    public string nextScene = "MainScene";

    /// <summary>Uncovers <paramref name="target"/>, holds it (6 s for the health notice, 3 s otherwise), covers it again and hides it.</summary>
    public IEnumerator ShowLogo(SceneObject target)
    {
        if (bg is null)
        {
            yield break;
        }

        var colour = bg.color;
        var goal = 0f;
        yield return null;
        target.SetActive(true);
        var covering = false;
        while (true)
        {
            if (!covering && colour.a == 0f)
            {
                yield return new WaitSeconds(target == healthyNotice?.sceneObject ? NoticeSeconds : LogoSeconds);
                covering = true;
                goal = 1f;
            }

            var finished = covering && colour.a == 1f;
            colour.a = Mathf.MoveTowards(colour.a, goal, speed * Time.deltaTime);
            bg.color = colour;
            yield return null;
            if (finished)
            {
                target.SetActive(false);
                yield break;
            }
        }
    }

    /// <summary>Loads <see cref="nextScene"/> and ends a frame later.</summary>
    public IEnumerator GotoLevel()
    {
        SceneManager.LoadScene(nextScene);
        yield return null;
    }

    protected override void Start() => StartRoutine(Sequence());

    private IEnumerator Sequence()
    {
        yield return new WaitSeconds(1f);
        if (AntiAddictionSystem.IsLanguageEnable && healthyNotice is not null)
        {
            yield return ShowLogo(healthyNotice.sceneObject);
        }

        yield return GotoLevel();
    }
}
