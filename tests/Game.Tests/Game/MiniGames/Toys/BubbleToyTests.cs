/*
 * Drives the bubble toy through simulated clicks and checks what it posts, sounds and leaves each
 * bubble in. A test calls Build for the scene and its listener, then Blow to make the bubbles
 * burstable and start the flight, then Tap or Host.StepSeconds to burst them by hand or by the
 * flight's own events. Posted counts gather in one list through an event listener, while sounds
 * are read from the scene kit's running total. Build must come before the other helpers, because
 * they use the game and skeleton it creates.
 */
using System.Numerics;
using Engine;
using Game.Tests.Game.MiniGames.Kit;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Game.Core.Events;
using Tarn.Game.MiniGames;
using Color = Tarn.Game.MiniGames.G2Bubble.EBubbleColor;

namespace Game.Tests.Game.MiniGames.Toys;

/// <summary>
/// The bubble toy over a scripted skeleton: five bubble bones in a row at x = −4, −2, 0, 2, 4 that
/// stand still, a flight "fly" raising "wind" at 1 s and each colour's natural burst at 2 s (blue),
/// 2.5 s (green), 3 s (orange), 3.5 s (purple) and 4 s (yellow), and one burst animation per colour.
/// Blue sounds "tick", green "click", the others have no sound.
/// </summary>
[Collection("Engine")]
public sealed class BubbleToyTests : KitScene, IDisposable
{
    /// <summary>
    /// The order is shared: position i names the bone "bubble" + i and is also the index in
    /// game.bubbles, so blue is bubble0 at x = −4 and yellow is bubble4 at x = 4.
    /// </summary>
    private static readonly Color[] Colours = [Color.Blue, Color.Green, Color.Orange, Color.Purple, Color.Yellow];

    private readonly List<int> posted = [];
    /// <summary>
    /// Kept in a field because removing the listener needs the same delegate that was added.
    /// </summary>
    private readonly EventHandle<object> onClickBubble;
    private G2BubbleGame game = null!;
    private SceneSkeleton skeleton = null!;

    /// <summary>
    /// The payload arrives as object and is unboxed, so a payload that is not a boxed int throws
    /// here instead of being recorded.
    /// </summary>
    public BubbleToyTests() => onClickBubble = count => posted.Add((int)count);

    [Fact]
    public void ThreeBurstsPost1_2And3_AndAfterABubbleIsDestroyedTheNextBurstPosts1()
    {
        // Three taps count 1, 2, 3. Destroying one bubble starts the count over, so the fourth
        // burst posts 1 and not 4. The step after Destroy lets the destruction take effect before
        // the next tap.
        Build();
        Blow();

        Tap(Color.Blue);
        Tap(Color.Green);
        Tap(Color.Orange);
        EngineObject.Destroy(Bubble(Color.Orange).sceneObject);
        Host.Step();
        Tap(Color.Purple);

        Assert.Equal([1, 2, 3, 1], posted);
        Assert.Equal(G2Bubble.BubbleState.Explode, Bubble(Color.Blue).State);
        // The burst plays on the track numbered by the colour's enum value, apart from the flight
        // on track 0.
        Assert.Equal("burstBlue", skeleton.AnimationState!.GetCurrent((int)Color.Blue)?.Animation.Name);
    }

    [Fact]
    public void TapsOnAWaitingBubbleOrOneAlreadyBurstPostNothing()
    {
        // Blue is tapped before any blow and yellow after a reset, so both are waiting and post
        // nothing. Green is tapped twice, but its second tap meets a burst bubble, which leaves
        // one post and one sound.
        Build();
        Tap(Color.Blue);
        Blow();
        Tap(Color.Green);
        Tap(Color.Green);
        game.ResetBubbles();
        Host.Step();
        Tap(Color.Yellow);

        Assert.Equal([1], posted);
        Assert.Equal(1, SoundsPlayed);
    }

    [Fact]
    public void AColourThePlayerBurstIsSilentAtItsNaturalEventInTheSameBlow_AndSoundsAfterANewBlow()
    {
        Build();
        Blow();
        Tap(Color.Blue);
        var afterTap = SoundsPlayed;
        // 2.2 s carries the flight past blue's event at 2 s and stops short of green's at 2.5 s,
        // so any new sound could come from blue alone.
        Host.StepSeconds(2.2f);
        var atBlueInTheSameBlow = SoundsPlayed - afterTap;

        // Blowing again restarts the flight from 0, so blue's event comes round a second time. It
        // now sounds, which takes the total from 1 to 2.
        Blow();
        Host.StepSeconds(2.2f);

        Assert.Equal((1, 0), (afterTap, atBlueInTheSameBlow));
        Assert.Equal(2, SoundsPlayed);
    }

    [Fact]
    public void AnUnknownEventNameIsSilent_AndAColourWithoutAudioStillCountsAndPosts()
    {
        Build();
        Blow();
        // 1.2 s passes "wind" at 1 s and no colour's event, so a sound here could come from
        // nothing but the unknown name.
        Host.StepSeconds(1.2f);
        var afterWind = SoundsPlayed;
        Tap(Color.Orange);

        Assert.Equal(0, afterWind);
        Assert.Equal([1], posted);
        Assert.Equal(0, SoundsPlayed);
        Assert.Equal(G2Bubble.BubbleState.Explode, Bubble(Color.Orange).State);
    }

    [Fact]
    public void ASecondBlowWithoutAResetAddsNoSecondListener()
    {
        Build();
        // This blow has no reset before the next one. By 2.7 s the flight has raised blue and
        // green, one sound each; a listener registered twice would handle those events again and
        // push the total above 2.
        game.BlowBubbles();
        Blow();

        Host.StepSeconds(2.7f);

        Assert.Equal(2, SoundsPlayed);
    }

    [Fact]
    public void ATapWhereABubbleBurstByItselfCountsNothing_ItsColliderIsOff_AndTheOthersStillTakeTaps()
    {
        Build();
        Blow();
        // Blue bursts by itself at 2 s. Yellow's later tap posts 1, which shows that neither the
        // natural burst nor the tap on blue's spot moved the count.
        Host.StepSeconds(2.2f);

        Tap(Color.Blue);
        Tap(Color.Yellow);

        Assert.Equal(G2Bubble.BubbleState.Explode, Bubble(Color.Blue).State);
        Assert.False(Bubble(Color.Blue).GetComponent<CircleCollider2D>()!.enabled);
        Assert.Equal([1], posted);
        Assert.Equal(G2Bubble.BubbleState.Explode, Bubble(Color.Yellow).State);
    }

    [Fact]
    public void TheSharedCountStartsOverInANewEngineRun()
    {
        // The count is static, so it outlives the objects of a scene. It has to be read while the
        // second host is alive, since that host is what begins the new run; 1 in this run then
        // reads as 0 in the next.
        G2Bubble.counter.CountOnce();
        var inThisRun = G2Bubble.counter.Count;
        int inTheNextRun;
        using (new HeadlessHost())
        {
            inTheNextRun = G2Bubble.counter.Count;
        }

        Assert.Equal((1, 0), (inThisRun, inTheNextRun));
    }

    void IDisposable.Dispose()
    {
        // The event centre is reached statically and is not owned by this object, so the handler
        // is taken off before the host goes down. This also runs after the test that never calls
        // Build and so never added it.
        Visitor.EventCenter.RemoveListener<object>(EventConst.ClickBubble, onClickBubble);
        base.Dispose();
    }

    private void Build()
    {
        Load("""{"name": "Stage"}""");
        Visitor.EventCenter.AddListener<object>(EventConst.ClickBubble, onClickBubble);
        var toy = new SceneObject("Bubbles");
        // The toy stays inactive while its components are added and filled, so the skeleton data,
        // audio and bubbles are in place before Start receives the objects.
        toy.SetActive(false);
        skeleton = toy.AddComponent<SceneSkeleton>()!;
        skeleton.skeletonDataAsset = SkeletonDataAsset.FromJson("Bubbles", Skeleton);
        game = toy.AddComponent<G2BubbleGame>()!;
        game.audioConfigs =
        [
            new G2BubbleGame.BubbleAudioConfig { color = Color.Blue, audio = "tick" },
            new G2BubbleGame.BubbleAudioConfig { color = Color.Green, audio = "click" },
        ];
        var made = new List<SceneObject> { toy };
        // Built in the order of Colours, which Bubble relies on when it looks a colour up by
        // index.
        game.bubbles = Colours.Select((colour, i) =>
        {
            var bubble = Inactive(colour.ToString(), 0f, 0f, collider: false);
            var collider = bubble.AddComponent<CircleCollider2D>()!;
            // Neighbouring bubbles are 2 apart, so circles of radius 0.5 do not overlap and a
            // click at one centre cannot hit another. The collider starts disabled, as a waiting
            // bubble takes no taps.
            collider.radius = 0.5f;
            collider.enabled = false;
            var follower = bubble.AddComponent<BoneFollower>()!;
            (follower.skeleton, follower.boneName) = (skeleton, "bubble" + i);
            // The name is put together from the enum name, so Blue needs an animation called
            // exactly "burstBlue" in the skeleton.
            var component = bubble.AddComponent<G2Bubble>()!;
            (component.game, component.anim, component.color, component.explosionAnimName) = (game, skeleton, colour, "burst" + colour);
            made.Add(bubble);
            return component;
        }).ToArray();
        Start([.. made]);
    }

    /// <summary>Blows the toy and starts the flight, as the wand's triggers do.</summary>
    private void Blow()
    {
        game.BlowBubbles();
        skeleton.AnimationState!.SetAnimation(0, "fly", false);
        // One frame lets the toy act on the blow and the new animation before a test taps.
        Host.Step();
    }

    private G2Bubble Bubble(Color colour) => game.bubbles[Array.IndexOf(Colours, colour)];

    private void Tap(Color colour)
    {
        // The position is read at the moment of the tap, because the bubble follows its bone and
        // is not placed by Build.
        var at = Bubble(colour).transform.position;
        ClickAt(at.X, at.Y);
    }

    /// <summary>
    /// Every burst animation scales its own bone from 1 to 0 in 0.3 s and leaves the other bones
    /// alone. bubble2 gives no x and so sits at 0.
    /// </summary>
    private const string Skeleton = """
        {"bones": [{"name": "root"}, {"name": "bubble0", "parent": "root", "x": -4}, {"name": "bubble1", "parent": "root", "x": -2},
          {"name": "bubble2", "parent": "root"}, {"name": "bubble3", "parent": "root", "x": 2}, {"name": "bubble4", "parent": "root", "x": 4}],
         "events": [{"name": "wind"}, {"name": "blue"}, {"name": "green"}, {"name": "orange"}, {"name": "purple"}, {"name": "yellow"}],
         "animations": [
          {"name": "fly", "duration": 5, "events": [{"time": 1, "name": "wind"}, {"time": 2, "name": "blue"}, {"time": 2.5, "name": "green"},
            {"time": 3, "name": "orange"}, {"time": 3.5, "name": "purple"}, {"time": 4, "name": "yellow"}]},
          {"name": "burstBlue", "duration": 0.3, "bones": {"bubble0": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}}, {"time": 0.3, "value": {"x": 0, "y": 0}}]}}},
          {"name": "burstGreen", "duration": 0.3, "bones": {"bubble1": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}}, {"time": 0.3, "value": {"x": 0, "y": 0}}]}}},
          {"name": "burstOrange", "duration": 0.3, "bones": {"bubble2": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}}, {"time": 0.3, "value": {"x": 0, "y": 0}}]}}},
          {"name": "burstPurple", "duration": 0.3, "bones": {"bubble3": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}}, {"time": 0.3, "value": {"x": 0, "y": 0}}]}}},
          {"name": "burstYellow", "duration": 0.3, "bones": {"bubble4": {"scale": [{"time": 0, "value": {"x": 1, "y": 1}}, {"time": 0.3, "value": {"x": 0, "y": 0}}]}}}]}
        """;
}
