namespace Tarn.Framework.Modules.CsvModule;

/// <summary>
/// Turns CSV text into rows of cells, one character at a time. The states are shared stateless
/// singletons and one cell builder is reused, so a parse allocates only the cells and rows it keeps.
/// </summary>
public static partial class CsvParser
{
    public const string CommaCharacter = ",";
    public const string QuoteCharacter = "\"";

    public static string[][] Parse(string input)
    {
        using var reader = new StringReader(input);
        return Parse(reader);
    }

    /// <summary>
    /// Reads line by line; the state carries over between lines, which is how a quoted cell spans
    /// line ends.
    /// </summary>
    public static string[][] Parse(TextReader reader)
    {
        var context = new ParserContext();
        ParserState state = ParserState.LineStartState;
        while (reader.ReadLine() is { } line)
        {
            foreach (var ch in line)
            {
                state = ch switch
                {
                    '"' => state.Quote(context),
                    ',' => state.Comma(context),
                    _ => state.AnyChar(ch, context),
                };
            }

            state = state.EndOfLine(context);
        }

        return context.GetAllLines();
    }
}
