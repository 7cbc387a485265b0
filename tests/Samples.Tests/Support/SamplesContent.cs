using System.Runtime.CompilerServices;
using Engine;
using Tarn.Framework.Core;
using Tarn.Samples;

namespace Samples.Tests.Support;

/// <summary>The samples' content as the program reads it beside the executable, and the program's types handed in once.</summary>
internal static class SamplesContent
{
    [ModuleInitializer]
    internal static void HandInAssemblies() => TypeRegistry.AddProgramAssemblies(SamplesProgram.StartingIn(null).Assemblies);

    /// <summary>A headless host over the samples' content roots in the test output, saving into <paramref name="dataFolder"/> when one is given, on a virtual screen <paramref name="screenWidth"/> pixels wide and 1080 high.</summary>
    public static HeadlessHost Host(string? dataFolder = null, int screenWidth = 1920) => new(new HeadlessHostOptions
    {
        ProductName = SamplesProgram.ProductName,
        PersistentDataPath = dataFolder,
        ScreenWidth = screenWidth,
        Content = new LayeredContentProvider(SamplesProgram.ContentFolders
            .Select(folder => (IContentProvider)new FolderContentProvider(Path.Combine(AppContext.BaseDirectory, folder)))
            .ToArray()),
    });

    /// <summary>Empties every hub slot the screen check's launcher fills, and the save slots its screens may open.</summary>
    public static void ClearLauncherSlots()
    {
        Visitor.Audio = null;
        Visitor.UserData = null;
        Visitor.SaveData = null;
        Visitor.View = null;
        Visitor.Window = null;
        Visitor.CameraFade = null;
        Visitor.Adaption = null;
        Visitor.UICamera = null;
        Visitor.Logic = null;
        Visitor.Loader = null;
        Visitor.GameCenter = null;
    }

    /// <summary>The folder that holds Tarn.sln.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarn.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Tarn.sln above {AppContext.BaseDirectory}.");
    }
}
