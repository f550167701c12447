namespace Qel.Services.Adverts;

/// <summary>The reward a rewarded advert unit grants once watched to the end.</summary>
public readonly record struct Reward(string Type, double Amount);
