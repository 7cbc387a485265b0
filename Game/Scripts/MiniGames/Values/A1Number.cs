namespace Tarn.Game.MiniGames;

/// <summary>
/// One digit wheel: a click counts the digit up (after 9 comes 0) when its strip takes the step, and
/// does nothing while the strip still scrolls. The digit changes at the click; the panel hears of it
/// when the scroll ends.
/// </summary>
public class A1Number : ClickableGameItem
{
    public A1ClickWrapArea? clickWrapArea;

    private int _number;

    public int Number => _number;

    /// <summary>Shows the digit at once, without a scroll; the strip then posts its change.</summary>
    public void SetNumber(int number)
    {
        _number = number;
        clickWrapArea?.SetValue(number);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        AddNumber();
    }

    private void AddNumber()
    {
        if (clickWrapArea is not null && clickWrapArea.MoveNext())
        {
            _number = (_number + 1) % 10;
        }
    }
}
