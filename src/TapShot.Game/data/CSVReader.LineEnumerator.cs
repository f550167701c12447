public static partial class CSVReader
{
    /// <summary>Walks the lines of a text as spans; a trailing break leaves an empty last line, as a regex split does.</summary>
    public ref struct LineEnumerator
    {
        private readonly ReadOnlySpan<char> _text;
        /// <summary>
        /// Start of the next line. A start equal to the text's length still yields one empty line;
        /// length + 1 means finished.
        /// </summary>
        private int _next;

        internal LineEnumerator(ReadOnlySpan<char> text)
        {
            _text = text;
            _next = 0;
            Current = default;
        }

        public ReadOnlySpan<char> Current { get; private set; }

        public readonly LineEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_next > _text.Length) return false;
            var rest = _text[_next..];
            var end = rest.IndexOfAny('\r', '\n');
            if (end < 0)
            {
                Current = rest;
                _next = _text.Length + 1;
                return true;
            }
            Current = rest[..end];
            // For "a\r\nb" end is 1 and the break is 2 long, so the next line starts at 3.
            _next += end + BreakLength(rest[end..]);
            return true;
        }

        /// <summary>
        /// Only a mixed pair counts as one break; "\n\n" is two breaks of length 1 with an empty
        /// line between them.
        /// </summary>
        private static int BreakLength(ReadOnlySpan<char> at) =>
            at.Length > 1 && (at[0], at[1]) is ('\r', '\n') or ('\n', '\r') ? 2 : 1;
    }
}
