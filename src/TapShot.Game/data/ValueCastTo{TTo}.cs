namespace Vantor;

/// <summary>Overflow-checked conversion to <typeparamref name="TTo"/>, with the converter of each source type built once.</summary>
public static class ValueCastTo<TTo>
{
    public static TTo From<TFrom>(TFrom from) => ValueCastTo.Cache<TFrom, TTo>.Caster(from);
}
