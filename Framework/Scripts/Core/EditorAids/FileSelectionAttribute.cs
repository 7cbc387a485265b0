using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>The inspector offers the files of a folder (and its subfolders when recursive) with the given extensions.</summary>
public sealed class FileSelectionAttribute : PropertyAttribute
{
    public readonly string folderPath;
    public readonly bool recursive;
    public readonly string[] filterExtension;

    public FileSelectionAttribute(string folderPath, bool recursive = false, params string[] filterExtension)
    {
        this.folderPath = folderPath;
        this.recursive = recursive;
        this.filterExtension = filterExtension;
    }
}
