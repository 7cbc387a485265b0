namespace Tarn.Framework.Modules.RichText;

/// <summary>A custom tag rewritten by a replacement rule.</summary>
[Serializable]
public class RichTagData : BaseRichTagData
{
    public BaseRichReplaceData? replaceData;

    /// <summary>Without a rule the tag stays as written.</summary>
    protected override string? OnGetResult(string tag, string param) => replaceData?.GetResult(tag, param);
}
