/*
 * Converts the text of one table cell into the numbers, colours, enumeration members, arrays and
 * vectors that records ask for. Single values go through ParseInteger, ParseFloat or
 * TryParseEnumName; array getters split the text and convert each piece, and vector getters build
 * on those arrays. Getters that take a default return it for unreadable text and report the cell
 * to CellProblems, while enumeration names read without a default throw. Numbers are parsed with
 * the invariant culture, so regional settings do not change what a table means.
 */
using System.Globalization;
using System.Numerics;
using Qel.Stuck;
using TapShot.Engine.Rendering;
using Vantor;

public static partial class CSVReader
{
    /// <summary>One cleaned cell, converted on demand by the getter the reading record picks.</summary>
    public readonly struct Value
    {
        public readonly string original;

        public Value(string original) => this.original = original;

        /// <summary>
        /// The default's type selects the integer type and with it the accepted range: for
        /// GetUshort both "70000" and "-1" are out of range and give the default.
        /// </summary>
        public int GetInt(int defaultValue) => ParseInteger(original, defaultValue);
        public uint GetUint(uint defaultValue) => ParseInteger(original, defaultValue);
        public short GetShort(short defaultValue) => ParseInteger(original, defaultValue);
        public ushort GetUshort(ushort defaultValue) => ParseInteger(original, defaultValue);
        public ulong GetUlong(ulong defaultValue) => ParseInteger(original, defaultValue);
        public float GetFloat(float defaultValue) => ParseFloat(original, defaultValue);

        public bool GetBool(bool defaultValue)
        {
            // The digits must match exactly, but the words may have any letter case and
            // surrounding white space: " True " is true, while " 1" gives the default.
            if (original == "0") return false;
            if (original == "1") return true;
            if (bool.TryParse(original, out var value)) return value;
            CellProblems.Unreadable(original, "0, 1, true or false");
            return defaultValue;
        }

        public string GetString() => original;

        public ColorF GetRgbColor() => GetRgbColor(ColorF.Clear);

        /// <summary>"#RRGGBB", "RRGGBBAA" or with "0x"; shorter than six digits gives the default, a pair that is not hexadecimal throws.</summary>
        public ColorF GetRgbColor(ColorF defaultColor)
        {
            var hex = original.Replace("0x", "", StringComparison.Ordinal).ToLowerInvariant().Replace("#", "", StringComparison.Ordinal);
            if (hex.Length < 6)
            {
                CellProblems.Unreadable(original, "a colour written as #RRGGBB or #RRGGBBAA");
                return defaultColor;
            }
            // Only exactly eight digits carry an alpha; any other length from six up is opaque and
            // its extra digits are ignored. "#FF800080" gives red 1, green 128/255, blue 0 and
            // alpha 128/255.
            var alpha = hex.Length == 8 ? HexByte(hex, 6) : 255;
            return new ColorF(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, alpha / 255f);
        }

        /// <summary>The member named by the trimmed text (any letter case), or the number it starts with a digit or sign; else throws.</summary>
        public T GetEnumStringType<T>() where T : struct, Enum =>
            TryParseEnumName(original, out T value)
                ? value
                : throw new FormatException($"\"{original}\" is not a member of {typeof(T).Name}.");

        public T GetEnumStringType<T>(T defaultValue) where T : struct, Enum
        {
            if (TryParseEnumName(original, out T value)) return value;
            CellProblems.Unreadable(original, $"a member of {typeof(T).Name}");
            return defaultValue;
        }

        public T GetEnumType<T>() where T : struct, Enum => GetEnumType<T>(default);

        /// <summary>
        /// The default goes to an integer and back so that ParseInteger can return it. The number
        /// is not checked against the members, and an enumeration that is not 32 bits wide throws.
        /// For AudioMixGroup "3" gives Effect2, while "Effect2" does not parse and gives the
        /// default.
        /// </summary>
        public T GetEnumType<T>(T defaultValue) where T : struct, Enum => BitConvert.IntToEnum32<T>(ParseInteger(original, BitConvert.Enum32ToInt(defaultValue)));

        /// <summary>
        /// An unreadable piece becomes 0 and keeps its place: "1,x,3" split at commas gives 1, 0,
        /// 3. Empty text gives a single 0, and without a separator the split is at white space.
        /// </summary>
        public int[] GetArrayInt(params char[] separator)
        {
            var pieces = original.Split(separator);
            var result = new int[pieces.Length];
            for (var i = 0; i < pieces.Length; i++) result[i] = ParseInteger(pieces[i], 0);
            return result;
        }

        public float[] GetArrayFloat(params char[] separator)
        {
            var pieces = original.Split(separator);
            var result = new float[pieces.Length];
            for (var i = 0; i < pieces.Length; i++) result[i] = ParseFloat(pieces[i], 0f);
            return result;
        }

        public string[] GetArrayString(params char[] separator)
        {
            var pieces = original.Split(separator);
            // Splitting empty text yields one empty piece, which here means no entries, unlike the
            // number arrays, which return one 0.
            return pieces is [""] ? [] : pieces;
        }

        /// <summary>
        /// Pieces are member numbers; an unreadable one becomes the member with value 0.
        /// </summary>
        public T[] GetArrayEnumType<T>(params char[] separator) where T : struct, Enum
        {
            var numbers = GetArrayInt(separator);
            var result = new T[numbers.Length];
            for (var i = 0; i < numbers.Length; i++) result[i] = BitConvert.IntToEnum32<T>(numbers[i]);
            return result;
        }

        public T[] GetArrayEnumStringType<T>(params char[] separator) where T : struct, Enum
        {
            var pieces = original.Split(separator);
            var result = new T[pieces.Length];
            // Wrapping each piece in its own Value makes the exception quote that piece instead of
            // the whole cell; one bad piece fails the whole array.
            for (var i = 0; i < pieces.Length; i++) result[i] = new Value(pieces[i]).GetEnumStringType<T>();
            return result;
        }

        /// <summary>
        /// The cell must hold at least two pieces, or indexing throws; further pieces are ignored.
        /// The other vector getters without a default likewise need one piece per component.
        /// </summary>
        public Vector2 GetVector2(params char[] separator)
        {
            var a = GetArrayFloat(separator);
            return new Vector2(a[0], a[1]);
        }

        public Vector2 GetVector2(Vector2 defaultValue, params char[] separator)
        {
            var a = GetArrayFloat(separator);
            // The default replaces the vector only when pieces are missing. An unreadable
            // component is 0 instead: "5,x" split at commas gives (5, 0).
            return a.Length >= 2 ? new Vector2(a[0], a[1]) : defaultValue;
        }

        public Vector2Int GetVector2Int(params char[] separator)
        {
            var a = GetArrayInt(separator);
            return new Vector2Int(a[0], a[1]);
        }

        public Vector2Int GetVector2Int(Vector2Int defaultValue, params char[] separator)
        {
            var a = GetArrayInt(separator);
            return a.Length >= 2 ? new Vector2Int(a[0], a[1]) : defaultValue;
        }

        public Vector3 GetVector3(params char[] separator)
        {
            var a = GetArrayFloat(separator);
            return new Vector3(a[0], a[1], a[2]);
        }

        public Vector3 GetVector3(Vector2 defaultValue, params char[] separator)
        {
            var a = GetArrayFloat(separator);
            // With fewer than three pieces the result is the default's X and Y with Z at 0;
            // components that were present are dropped.
            return a.Length >= 3 ? new Vector3(a[0], a[1], a[2]) : new Vector3(defaultValue, 0f);
        }

        public Vector3Int GetVector3Int(params char[] separator)
        {
            var a = GetArrayInt(separator);
            return new Vector3Int(a[0], a[1], a[2]);
        }

        public Vector3Int GetVector3Int(Vector3Int defaultValue, params char[] separator)
        {
            var a = GetArrayInt(separator);
            return a.Length >= 3 ? new Vector3Int(a[0], a[1], a[2]) : defaultValue;
        }

        public Vector4 GetVector4(params char[] separator)
        {
            var a = GetArrayFloat(separator);
            return new Vector4(a[0], a[1], a[2], a[3]);
        }

        public Vector4 GetVector4(Vector2 defaultValue, params char[] separator)
        {
            var a = GetArrayFloat(separator);
            return a.Length >= 4 ? new Vector4(a[0], a[1], a[2], a[3]) : new Vector4(defaultValue, 0f, 0f);
        }

        public override string ToString() => original;

        /// <summary>
        /// T's own limits decide what overflows and also appear in the reported message. Empty text
        /// returns the default too, but CellProblems does not note it.
        /// </summary>
        private static T ParseInteger<T>(string text, T defaultValue) where T : IBinaryInteger<T>, IMinMaxValue<T>
        {
            if (TryParseInteger(text, out T value)) return value;
            CellProblems.Unreadable(text, $"a whole number from {T.MinValue} to {T.MaxValue}");
            return defaultValue;
        }

        /// <summary>
        /// Surrounding white space and a leading sign are accepted, separators and fractions are
        /// not: " 42 " reads as 42, but "1,000" and "4.5" fail.
        /// </summary>
        private static bool TryParseInteger<T>(string text, out T value) where T : IBinaryInteger<T> =>
            T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value!);

        /// <summary>Digits, fraction and exponent only: the words "NaN" and "Infinity" that the runtime also accepts are refused.</summary>
        private static float ParseFloat(string text, float defaultValue)
        {
            // The body serves only to inspect the first character after white space and sign; the
            // full text is what gets parsed. "-Infinity" leaves "I" in front and is refused, "-.5"
            // leaves "." and passes.
            var body = text.AsSpan().TrimStart(NumberWhiteSpace);
            if (body.Length > 0 && body[0] is '+' or '-') body = body[1..];
            if (body.Length == 0 || !(char.IsAsciiDigit(body[0]) || body[0] == '.')
                || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                CellProblems.Unreadable(text, "a number");
                return defaultValue;
            }
            // "1e400" reads as infinity: a life that never ends, a price no one can pay.
            if (!float.IsFinite(value)) CellProblems.Unreadable(text, "a finite number (it reads as infinity)");
            // An infinity is reported but still returned as read; the default is used only for
            // text refused above.
            return value;
        }

        private static bool TryParseEnumName<T>(string text, out T value) where T : struct, Enum
        {
            var name = text.Trim();
            // A member name cannot begin with a digit or sign, so the first character alone tells
            // a number from a name.
            if (name.Length > 0 && (char.IsAsciiDigit(name[0]) || name[0] is '+' or '-'))
            {
                var parsed = TryParseInteger(name, out int number);
                // Any number that fits an int is accepted, whether or not a member has it. After a
                // failed parse the number is 0, so callers must go by the returned flag.
                value = BitConvert.IntToEnum32<T>(number);
                return parsed;
            }
            return EnumNames<T>.TryFind(name, out value);
        }

        /// <summary>
        /// The high digit comes first: "80" gives 8 * 16 + 0 = 128. Callers make sure that two
        /// characters exist at the start position.
        /// </summary>
        private int HexByte(string hex, int start) => HexDigit(hex[start]) * 16 + HexDigit(hex[start + 1]);

        /// <summary>
        /// Expects lower-case letters, which GetRgbColor provides; the exception quotes the whole
        /// cell, not just the digit.
        /// </summary>
        private int HexDigit(char c) => c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            _ => throw new FormatException($"\"{original}\" is not a hexadecimal colour."),
        };

        /// <summary>The white space that the runtime's number parsing skips.</summary>
        private const string NumberWhiteSpace = " \t\n\v\f\r";
    }
}
