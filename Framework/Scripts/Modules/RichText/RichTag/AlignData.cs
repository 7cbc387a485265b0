namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>An alignment parameter: "left", "center" or "right".</summary>
[Serializable]
public class AlignData : IRichTagParam
{
    public string value = "";

    public override string ToString() => value;
}
