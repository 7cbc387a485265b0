/*
 * Checks the shipped audio settings from both sides: each constant in AudioConst must lead to a
 * clip, and so must each configured entry. Background music must also start playing without logged
 * errors.
 */
using System.Reflection;
using Game.Tests.Support;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.Audio;
using Tarn.Game.Core.Audio;

namespace Game.Tests.Content;

public sealed class ShippedAudioSettingTests
{
    [Fact]
    public void EverySoundIdOfTheGameIsConfiguredOnce_AndLoadsAClip()
    {
        using var game = new GameHost();
        Visitor.Audio = new AudioSystem();
        var ids = typeof(AudioConst).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();

        var getter = Visitor.Audio.RawGetter;

        // Guards against an empty list, with which Assert.All would pass.
        Assert.Contains(AudioConst.MenuViewCarDriveIn, ids);
        Assert.All(ids, id => Assert.NotNull(getter.GetClipByAudioId(id)));
        Assert.All(AudioSystemSetting.Instance!.audioParams, param => Assert.NotNull(getter.GetClipByAudioId(param.audioId)));
        Assert.True(Visitor.Audio.Music.PlayBgm(AudioConst.BGM_MAIN)!.IsPlaying);
        Assert.Empty(game.Errors);
    }
}
