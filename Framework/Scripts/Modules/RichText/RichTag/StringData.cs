namespace Tarn.Framework.Modules.RichText.RichTag;

/// <summary>A parameter given as plain text.</summary>
[Serializable]
public class StringData : IRichTagParam
{
    public string value = "";

    public override string ToString() => value;
}
