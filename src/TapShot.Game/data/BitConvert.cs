using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>Reinterprets a 32-bit enumeration as its integer and back; nothing is checked or range-limited.</summary>
public static class BitConvert
{
    /// <summary>
    /// The four bytes seen as an integer or as the enumeration. The runtime refuses overlapping fields in generic
    /// types, so <see cref="Enum"/> views the storage of <see cref="IntValue"/> instead of being a field of its own.
    /// </summary>
    public struct Shell<T> where T : struct, Enum
    {
        public int IntValue;

        public T Enum
        {
            readonly get
            {
                RequireInt32<T>();
                return Unsafe.As<int, T>(ref Unsafe.AsRef(in IntValue));
            }
            set
            {
                RequireInt32<T>();
                IntValue = Unsafe.As<T, int>(ref value);
            }
        }
    }

    public static int Enum32ToInt<T>(T e) where T : struct, Enum => new Shell<T> { Enum = e }.IntValue;

    public static T IntToEnum32<T>(int value) where T : struct, Enum => new Shell<T> { IntValue = value }.Enum;

    /// <summary>Folded away by the JIT for 32-bit enumerations.</summary>
    private static void RequireInt32<T>() where T : struct, Enum
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
            throw new NotSupportedException($"{typeof(T).Name} is not a 32-bit enumeration.");
    }
}
