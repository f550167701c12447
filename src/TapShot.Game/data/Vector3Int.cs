/// <summary>Three 32-bit integers, as the integer vector getters of a table cell give them.</summary>
public readonly record struct Vector3Int(int x, int y, int z);
