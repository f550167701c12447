/// <summary>Two 32-bit integers, as the integer vector getters of a table cell give them.</summary>
public readonly record struct Vector2Int(int x, int y);
