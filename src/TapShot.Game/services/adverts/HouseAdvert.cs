namespace Qel.Services.Adverts;

/// <summary>
/// One advert for a feature of the game: a picture from the game's own art, a headline and a tagline (text ids), and
/// where across the picture its subject stands (a character's frame leaves room in front of it for the muzzle flash).
/// </summary>
public sealed record HouseAdvert(string Picture, string Headline, string Tagline, float SubjectCentre = 0.5f)
{
    /// <summary>What the local platform promotes: the best gun of the gun book, a buddy to summon, the gem shop.</summary>
    public static readonly IReadOnlyList<HouseAdvert> Features =
    [
        new("gun/railgun_9", "gun.99", "etc.22"),
        new("game/summon_friend/7/1", "skill.26", "etc.8", SubjectCentre: 0.32f),
        new("buy/gems_4", "etc.20", "etc.44"),
    ];
}
