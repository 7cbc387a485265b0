/*
 * Lets the parse loop hand each character and line end to the current state, which records it in
 * the context and picks the state for the next event.
 */
namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>One state of the parse; each event returns the state that follows it.</summary>
    public abstract class ParserState
    {
        public static readonly LineStartState LineStartState = new();
        public static readonly ValueStartState ValueStartState = new();
        public static readonly ValueState ValueState = new();
        public static readonly QuotedValueState QuotedValueState = new();
        public static readonly QuoteState QuoteState = new();

        public abstract ParserState AnyChar(char ch, ParserContext context);

        public abstract ParserState Comma(ParserContext context);

        public abstract ParserState Quote(ParserContext context);

        /// <summary>
        /// Raised after each line read, even a last one without a line end, so "a,b" alone still
        /// closes its row here.
        /// </summary>
        public abstract ParserState EndOfLine(ParserContext context);
    }
}
