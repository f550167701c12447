namespace Qel.Services.Adverts;

/// <summary>One request for an advert: plain, without targeting extras. Every load takes a fresh one.</summary>
public sealed class AdRequest;
