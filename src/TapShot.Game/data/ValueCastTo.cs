/*
 * Compiles one overflow-checked conversion delegate per source and target type pair and keeps it
 * in a static field of the nested generic class.
 */
using System.Linq.Expressions;

namespace Vantor;

public static class ValueCastTo
{
    /// <summary>The converter of one (source, target) pair, compiled on that pair's first conversion.</summary>
    public static class Cache<TFrom, TTo>
    {
        public static readonly Func<TFrom, TTo> Caster = Build();

        private static Func<TFrom, TTo> Build()
        {
            var from = Expression.Parameter(typeof(TFrom), "from");
            try
            {
                // Converting int 300 to byte throws OverflowException here instead of wrapping to
                // 44.
                return Expression.Lambda<Func<TFrom, TTo>>(Expression.ConvertChecked(from, typeof(TTo)), from).Compile();
            }
            catch (InvalidOperationException)
            {
                // Thrown on each call, not while building, so callers get InvalidCastException
                // rather than a TypeInitializationException.
                return static _ => throw new InvalidCastException($"There is no conversion from {typeof(TFrom).Name} to {typeof(TTo).Name}.");
            }
        }
    }
}
