using System.Numerics;
using Engine;
using Tarn.AntiAddiction.Core;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Support;

/// <summary>
/// The module initialised offline on the shipped templates, holding the stand-in's full settings
/// (its texts), with taps given in the windows' design coordinates: (0, 0) is the screen's centre.
/// </summary>
public abstract class AntiWindowFixture : AntiHostFixture
{
    protected AntiWindowFixture()
    {
        Setting.isOfflineMode = true;
        Engine.InitSystem(null, "", null);
        AntiAddictionSystem.TryReadSettings(Fixtures.Read(Fixtures.FullSettings, Service.BaseUrl), out var settings);
        Engine.settingData = settings;
        Host.Step();
    }

    /// <summary>A click at a point of the 1920 x 1080 design, measured from its centre, y up.</summary>
    protected void Tap(float x, float y) => Host.Click(new Vector2(960f + x, 540f + y));
}
