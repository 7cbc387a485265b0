/*
 * Checks the shipped prop table against the Chinese and English text tables: each prop's name and
 * description key must give text in both. It also pins the icon and usage count of the key.
 */
using Game.Tests.Support;
using Tarn.Framework.Modules.Localization;
using Tarn.Game.Core.Props;

namespace Game.Tests.Content;

public sealed class ShippedPropTableTests
{
    [Fact]
    public void EveryShippedPropIsNamedAndDescribedInBothLanguages_AndTheKeyIsUsedUpAtOnce()
    {
        using var game = new GameHost();
        PropCfg.Instance.LoadFile(PropCfg.Resource);
        var texts = new[] { new LocalizationCfg("Config/Localize_Chinese"), new LocalizationCfg("Config/Localize_English") };

        var key = PropCfg.Instance.GetData("key");

        Assert.Equal(("key", 1), (key!.UIIcon, key.UsageCount));
        // The key is passed as the message, so a failure names the missing text.
        Assert.All(PropCfg.Instance.GetConfigList(), prop => Assert.All(texts, table =>
        {
            Assert.False(string.IsNullOrEmpty(table.GetText(prop.NameKey)), prop.NameKey);
            Assert.False(string.IsNullOrEmpty(table.GetText(prop.DescKey)), prop.DescKey);
        }));
        Assert.Empty(game.Errors);
    }
}
