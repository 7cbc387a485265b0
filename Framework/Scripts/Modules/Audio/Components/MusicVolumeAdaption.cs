using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Audio.Components;

/// <summary>Keeps its source at the user's music volume times the ratio.</summary>
public class MusicVolumeAdaption : VolumeAdaption
{
    public override float Volume => AudioVolume.Clamp(Visitor.UserData.MusicVolume);

    protected override void AddListener() => Visitor.UserData.AddListener(EventName.MUSIC_VOLUME_CHANGED, UpdateVolume);

    protected override void RemoveListener() => Visitor.UserData.RemoveListener(EventName.MUSIC_VOLUME_CHANGED, UpdateVolume);
}
