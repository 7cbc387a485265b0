using Engine;

namespace Tarn.Framework.Core.EditorAids;

/// <summary>Lets the inspector open the table editor of a row type, given as a type or as the name of a member giving it.</summary>
public sealed class OpenVOConfig : PropertyAttribute
{
    public readonly Type? cfgType;
    public readonly string? configProperty;

    public OpenVOConfig(Type cfgType) => this.cfgType = cfgType;

    public OpenVOConfig(string configProperty) => this.configProperty = configProperty;
}
