using Engine;

namespace Tarn.Samples;

/// <summary>A data source for another component's drop-down: three names.</summary>
public sealed class ExampleOtherData : Behaviour
{
    public static readonly IReadOnlyList<string> Names = ["张三", "李四", "王五"];

    public IReadOnlyList<string> StringDatas => Names;
}
