namespace Qel.Services.Adverts;

/// <summary>Why an advert failed to load or to show.</summary>
public sealed record AdError(string Message);
