using System.Text;

namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>The rows, the row and the cell of one parse in progress.</summary>
    public class ParserContext
    {
        private readonly StringBuilder _currentValue = new();
        private readonly List<string[]> _lines = new();
        private readonly List<string> _currentLine = new();

        public void AddChar(char ch) => _currentValue.Append(ch);

        public void AddValue()
        {
            _currentLine.Add(_currentValue.ToString());
            _currentValue.Clear();
        }

        public void AddLine()
        {
            _lines.Add(_currentLine.ToArray());
            _currentLine.Clear();
        }

        /// <summary>Ends the parse: a cell or row still open (an unterminated quote) is kept.</summary>
        public string[][] GetAllLines()
        {
            if (_currentValue.Length > 0)
            {
                AddValue();
            }

            if (_currentLine.Count > 0)
            {
                AddLine();
            }

            return _lines.ToArray();
        }
    }
}
