namespace Tarn.Framework.Core.Components;

/// <summary>An enter/exit counter that never drops below zero.</summary>
public class TarnCounter
{
    private int _counter;

    public bool HasCounter => _counter > 0;

    public void EnterOnce() => _counter++;

    /// <summary>Exits beyond the enters leave the counter at 0.</summary>
    public void ExitOnce() => _counter = Math.Max(0, _counter - 1);
}
