/// <summary>Member names of an enumeration, looked up without regard to letter case and without the runtime's comma lists.</summary>
internal static class EnumNames<T> where T : struct, Enum
{
    private static readonly string[] Names = Enum.GetNames<T>();
    private static readonly T[] Values = Enum.GetValues<T>();

    public static bool TryFind(string name, out T value)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (!string.Equals(Names[i], name, StringComparison.OrdinalIgnoreCase)) continue;
            value = Values[i];
            return true;
        }
        value = default;
        return false;
    }
}
