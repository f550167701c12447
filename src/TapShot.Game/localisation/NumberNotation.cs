namespace Qel.Manager;

/// <summary>How amounts of gold, gems, damage and life are written; the number is what the preference store keeps.</summary>
public enum NumberNotation
{
    /// <summary>Every digit, grouped as the language's culture groups them: 18,446,744,073,709,551,615.</summary>
    FullDigits = 0,

    /// <summary>Three significant digits and a named power of a thousand: 1.23K, 4.56M, 7.89B, 18.4Qi.</summary>
    ShortScale = 1,

    /// <summary>Three significant digits and a power of ten: 1.23e9.</summary>
    Scientific = 2,

    /// <summary>Four significant digits and a power of ten that is a multiple of three: 123.4e9.</summary>
    Engineering = 3,
}
