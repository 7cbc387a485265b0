using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>Keeps its source at the user's sound volume times the ratio.</summary>
public class SoundVolumeAdaption : VolumeAdaption
{
    public override float Volume => AudioVolume.Clamp(Visitor.UserData.SoundVolume);

    protected override void AddListener() => Visitor.UserData.AddListener(EventName.SOUND_VOLUME_CHANGED, UpdateVolume);

    protected override void RemoveListener() => Visitor.UserData.RemoveListener(EventName.SOUND_VOLUME_CHANGED, UpdateVolume);
}
