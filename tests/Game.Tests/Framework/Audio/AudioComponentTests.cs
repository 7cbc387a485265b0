/*
 * Checks components that drive an audio source of their own, outside the track pools. The volume
 * adaptions multiply a user volume by their ratio and react to changes while enabled; the loop
 * control starts, pauses and repositions a looping source. The constructor starts the audio system
 * before each test, and time moves only when a test steps the host's fake clock.
 */
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio.Components;
using static Game.Tests.Framework.Audio.AudioHost;

namespace Game.Tests.Framework.Audio;

/// <summary>Components on scene objects with their own audio source: the loop control and the volume adaptions.</summary>
public sealed class AudioComponentTests : IDisposable
{
    private readonly AudioHost audio = new();

    public AudioComponentTests() => audio.Start();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    [Fact]
    public void AVolumeAdaption_IsMutedUntilStart_ThenFollowsOnlyItsOwnVolume()
    {
        Visitor.UserData.SoundVolume = 0.8f;
        var speaker = new SceneObject("Speaker");
        var source = speaker.AddComponent<AudioSource>()!;
        speaker.AddComponent<SoundVolumeAdaption>()!.ratio = 0.5f;
        var radio = new SceneObject("Radio").AddComponent<AudioSource>()!;
        radio.sceneObject.AddComponent<MusicVolumeAdaption>();
        // Adding the adaption mutes the source at once but leaves its volume at 1; the first step
        // runs Start, which unmutes it and applies 0.8 * 0.5 = 0.4.
        Assert.Equal((true, 1f), (source.mute, source.volume));

        Host.Step();
        Assert.Equal((false, 0.4f), (source.mute, source.volume));

        Visitor.UserData.SoundVolume = 0.2f;
        // No step lies between the change and this check, so the new volume, 0.2 * 0.5 = 0.1, has
        // to arrive with the setter.
        Assert.Equal(0.1f, source.volume, 5);
        Assert.Equal(1f, radio.volume);
        Visitor.UserData.MusicVolume = 0.7f;
        Assert.Equal(0.1f, source.volume, 5);
        Assert.Equal(0.7f, radio.volume, 5);
    }

    [Fact]
    public void ADisabledMusicVolumeAdaption_MissesAChange_AndAppliesTheNewVolumeWhenEnabledAgain()
    {
        var source = new SceneObject("Radio").AddComponent<AudioSource>()!;
        var adaption = source.sceneObject.AddComponent<MusicVolumeAdaption>()!;
        adaption.ratio = 0.5f;
        Host.Step();
        Assert.Equal(0.5f, source.volume);

        adaption.enabled = false;
        Visitor.UserData.MusicVolume = 0.6f;
        Assert.Equal(0.5f, source.volume);

        adaption.enabled = true;
        // Enabling alone catches up on the missed change, without a step: 0.6 * 0.5 = 0.3.
        Assert.Equal(0.3f, source.volume, 5);
    }

    /// <summary>
    /// The order of clamp and ratio shows in the second row: 1.5 is held to 1 and gives 0.5, while
    /// an unclamped product would be 0.75. NaN counts as full volume.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    public void AStoredVolumeOutOfRange_IsHeldToZeroToOneBeforeTheRatio(float stored, float heard)
    {
        Visitor.UserData.SoundVolume = stored;
        var source = new SceneObject("Speaker").AddComponent<AudioSource>()!;
        source.sceneObject.AddComponent<SoundVolumeAdaption>()!.ratio = 0.5f;

        Host.Step();

        Assert.Equal(heard, source.volume);
    }

    [Fact]
    public void ALoopControl_StartsItsSoundOnEnable_AndPlayingAgainWhilePlayingDoesNotRestartIt()
    {
        var control = LoopControl(Long, pauseOnEnable: false);
        var source = control.audioSource!;
        Assert.Equal((true, "long"), (source.isPlaying, source.clip!.name));
        Host.StepSeconds(0.5f);

        control.PlayAudio(true);
        Host.StepSeconds(0.5f);

        // A restart by the second PlayAudio would leave the position near 0.5 instead of 1.
        Assert.InRange(source.time, 0.9f, 1.1f);
        Assert.True(source.loop);
        control.ReplayAudio();
        Assert.Equal((true, 0f), (source.isPlaying, source.time));
    }

    [Fact]
    public void ALoopControlThatPausesOnEnable_ResumesOnlyThroughUnPauseAudio()
    {
        var control = LoopControl(Long, pauseOnEnable: true);
        var source = control.audioSource!;
        Host.StepSeconds(0.5f);
        Assert.Equal((false, 0f), (source.isPlaying, source.time));

        control.UnPauseAudio();
        Host.StepSeconds(0.5f);

        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.4f, 0.6f);
    }

    [Fact]
    public void RandomTime_MovesAClipsPosition_AndChangesNothingWithoutAClip()
    {
        // No record has the id "nope", so the control is left without a clip.
        var control = LoopControl("nope", pauseOnEnable: false);
        var source = control.audioSource!;
        Assert.Null(source.clip);

        control.PlayFromRandomTime();
        control.PauseAudio();
        Assert.Equal((false, 0f), (source.isPlaying, source.time));

        source.clip = Clip(Long);
        control.PlayFromRandomTime();
        // The clip lasts 20 s, which is the upper bound; the lower one shows that the position
        // left 0. The source was not playing before the jump and must not start through it.
        Assert.InRange(source.time, 0.01f, 20f);
        Assert.False(source.isPlaying);
    }
}
