namespace Qel.Services.Adverts;

/// <summary>Where a banner view sits on the screen, centred horizontally.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
