using Tarn.Framework.Core.EditorAids;

namespace Tarn.Framework.Modules.BehaviorTreeModule;

/// <summary>Marks a text field that holds the name of a tree that <see cref="BehaviorTreeUtils"/> runs; the editor offers the tree files.</summary>
public class ExternalBehaviorUrlTreeAttribute : TarnValueDropdownAttribute
{
    private const string TreeFolder = "Assets/Game/Resources/BehaviorTree/";
    private const string AssetExtension = ".asset";

    /// <summary>The tree files' names are the editor's to list: empty in the game.</summary>
    public override IEnumerable<DropdownItem> OverrideSetValueDropdown() => [];

    /// <summary>The tree name of an asset path: the path without the tree folder and without ".asset" (A/B for "Assets/Game/Resources/BehaviorTree/A/B.asset").</summary>
    public static string AssetsPathToResPath(string? assetPath) =>
        (assetPath ?? string.Empty).Replace(TreeFolder, string.Empty, StringComparison.Ordinal).Replace(AssetExtension, string.Empty, StringComparison.Ordinal);
}
