/*
 * Finds the repository's Game/Resources folder by climbing from the directory of the test
 * binaries, one parent at a time, and throws when the root is passed without a match.
 */
using Tarn.Framework.Modules.SaveModule;

namespace Game.Tests.Framework.SaveModule;

public static class ShippedResources
{
    /// <summary>The content folder of the repository, found upwards from the test binaries.</summary>
    public static string Folder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "Game", "Resources");
            // Looking for the settings file, not just the folder, skips a Game/Resources directory
            // on the way up that lacks it.
            if (File.Exists(Path.Combine(candidate, SaveEncryptSetting.ResourceName + ".json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("Game/Resources not found above the test binaries");
    }
}
