namespace Tarn.Framework.Modules.RichText;

/// <summary>
/// A parameter value of a custom tag. It has no members: a parameter is always read through its
/// text form, <see cref="object.ToString"/>, which may be null (an unknown text key).
/// </summary>
public interface IRichTagParam
{
}
