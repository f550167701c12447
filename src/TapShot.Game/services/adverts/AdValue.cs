namespace Qel.Services.Adverts;

/// <summary>What one impression earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
